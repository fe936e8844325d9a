namespace VYK.QX.UI;

/// <summary>The battle's words: interface words (kind 5) of the string table, in the reader's script.</summary>
public static class BattleWords
{
    public const int Kind = 5;

    /// <summary>+ attribute 0-5; attribute n inflicts debuff n, so this also names the debuffs.</summary>
    public const int Attribute = 39;

    /// <summary>+ colour 0-3.</summary>
    public const int Colour = 201;

    /// <summary>+ 0-13: HP, MP, attack, defence, critical chance and factor, dodge, hit, speed, resistances 1-5.</summary>
    public const int ValueName = 1020;

    public const int Hp = 1020;
    public const int Mp = 1021;
    public const int Attack = 1022;
    public const int Seal = 1110;
    public const int Gauge = 1111;
    public const int Strategy = 1112;
    public const int Ok = 1113;
    public const int EndHint = 1114;
    public const int Manual = 1115;
    public const int Automatic = 1116;

    public static string Word(int id) => Game.StringData.GetWord(Kind, id);

    public static string Debuff(int debuff) => debuff is >= 1 and <= 5 ? Word(Attribute + debuff) : "";

    public static string ColourName(int colour) => colour is >= 0 and <= 3 ? Word(Colour + colour) : "";
}
