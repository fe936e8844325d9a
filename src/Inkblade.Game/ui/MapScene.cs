using Inkblade.Engine.Scene;
using VYK.QX.UI;

namespace VYK.QX;

/// <summary>
/// The scene "Map": the root object with the game root and the player record, and the start-up object with every
/// screen's form, switched on in this order when the game opens.
/// </summary>
public static class MapScene
{
    public const string Name = "Map";

    /// <summary>Every screen's form, in the order the forms are switched on (and drawn: later ones lie above).</summary>
    private static readonly Func<Node>[] Forms =
    [
        UIMapScene.Build,
        UISaveLoadScene.Build,
        StartScene.Build,
        CreatePlayerScene.Build,
        WuxiaScene.Build,
        // Under the dialogue, the slides and the tutorial, which all open over a battle.
        BattleScene.Build,
        // Above the battle, which opens it to use an item.
        StatusScene.Build,
        StudyScene.Build,
        StoreScene.Build,
        TalkScene.Build,
        // Above the dialogue: a slide covers a talk that starts under it until the slide has gone.
        UITransitionsScene.Build,
        EndScene.Build,
        TeachingScene.Build,
        StartMovieScene.Build,
        // Above every screen: a provider's sign-in may ask for a profile name from any of them.
        LocalProfileDialogScene.Build,
        ConsoleScene.Build,
    ];

    public static void Register() => World.RegisterScene(Name, Build);

    public static Node Build()
    {
        var root = new Node(Name);
        root.AddComponent<Game>();
        root.AddComponent<PlayerStatus>();
        var open = new Node("GameOpen");
        var boot = open.AddComponent<GameOpen>();
        foreach (var build in Forms)
        {
            var form = build();
            boot.m_cForm.Add(form);
            open.Add(form);
        }
        root.Add(open);
        return root;
    }
}
