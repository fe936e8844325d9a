namespace VYK.QX.UI;

/// <summary>
/// The point pool of hero creation: good talents cost their points, bad ones add theirs, each attack, defence or
/// resistance point costs one. Neither kind of talent may pass 10 points in sum.
/// </summary>
public sealed class CreationPool
{
    public const int TalentLimit = 10;
    public const int AtkPerPoint = 4;
    public const float ViolentProbabilityPerPoint = 0.5f;
    public const float ViolentMagnificationPerPoint = 1;
    public const int DefPerPoint = 8;
    public const float DodgePerPoint = 0.4f;
    public const int HpPerPoint = 50;
    public const float ResistancePerPoint = 1.5f;

    public int Total { get; private set; }

    public int Good { get; private set; }

    public int Bad { get; private set; }

    public int Atk { get; private set; }

    public int Def { get; private set; }

    public int Resistance { get; private set; }

    public void Reset(int total)
    {
        Total = total;
        Good = Bad = Atk = Def = Resistance = 0;
    }

    /// <summary>Whether a talent of that kind and points may be taken now.</summary>
    public bool CanUse(bool good, int points) => !(good && Total < points) && (good ? Good : Bad) + points <= TalentLimit;

    /// <summary>Whether a taken talent may be given back now (a bad one returns its points from the pool).</summary>
    public bool CanUnUse(bool good, int points) => good || Total >= points;

    public void Use(bool good, int points)
    {
        if (good)
        {
            Good += points;
            Total -= points;
        }
        else
        {
            Bad += points;
            Total += points;
        }
    }

    public void UnUse(bool good, int points)
    {
        if (good)
        {
            Good -= points;
            Total += points;
        }
        else
        {
            Bad -= points;
            Total -= points;
        }
    }

    /// <summary>Adds a point to kind 0 attack, 1 defence, 2 resistance; false when the pool is empty.</summary>
    public bool Add(int kind)
    {
        if (Total <= 0)
        {
            return false;
        }
        Total--;
        Change(kind, 1);
        return true;
    }

    /// <summary>Gives a point of that kind back; false when the kind has none.</summary>
    public bool Less(int kind)
    {
        if (Points(kind) <= 0)
        {
            return false;
        }
        Total++;
        Change(kind, -1);
        return true;
    }

    public int Points(int kind) => kind switch
    {
        0 => Atk,
        1 => Def,
        _ => Resistance,
    };

    private void Change(int kind, int by)
    {
        switch (kind)
        {
            case 0:
                Atk += by;
                break;
            case 1:
                Def += by;
                break;
            default:
                Resistance += by;
                break;
        }
    }
}
