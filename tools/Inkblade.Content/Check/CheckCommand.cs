namespace Inkblade.Content.Check;

/// <summary>
/// "check [--assets DIR]": loads the assets with the game's own loaders, prints every finding with file and line,
/// and exits non-zero when there is any.
/// </summary>
public static class CheckCommand
{
    /// <summary>Every check, in the order they run.</summary>
    public static IReadOnlyList<ICheck> Checks { get; } =
    [
        new TableLoadCheck(),
        new TableReferenceCheck(),
        new RequiredContentCheck(),
        new Story.UnreachableTalkCheck(),
        new Story.MarkCheck(),
        new Story.DaySkipCheck(),
        new Story.NoWayOutCheck(),
        new ScriptDiffCheck(),
        new SceneWordCheck(),
        new SceneSpriteCheck(),
        new NamedAssetCheck(),
        new GlyphCheck(),
        new Compose.SoundCheck(),
    ];

    public static int Run(string[] args)
    {
        var assets = "assets";
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--assets" && i + 1 < args.Length)
            {
                assets = args[++i];
            }
            else
            {
                Console.Error.WriteLine("usage: check [--assets DIR]");
                return 2;
            }
        }
        if (!Directory.Exists(Path.Combine(assets, "Package")))
        {
            Console.Error.WriteLine($"check: no asset packages under {assets}");
            return 2;
        }
        var context = new CheckContext(assets);
        RunAll(context, Checks);
        foreach (var finding in context.Findings)
        {
            Console.WriteLine(finding);
        }
        var byCheck = string.Join(", ", context.Findings.GroupBy(f => f.Check).Select(g => $"{g.Key} {g.Count()}"));
        Console.WriteLine(context.Findings.Count == 0
            ? "check: no faults"
            : $"check: {context.Findings.Count} faults ({byCheck})");
        return context.Findings.Count == 0 ? 0 : 1;
    }

    /// <summary>Runs each check; one that crashes is itself a finding and the others still run.</summary>
    public static void RunAll(CheckContext context, IEnumerable<ICheck> checks)
    {
        foreach (var check in checks)
        {
            context.CurrentCheck = check.Name;
            try
            {
                check.Run(context);
            }
            catch (Exception e)
            {
                context.Report(context.AssetsRoot, 0, $"check crashed: {e.GetType().Name}: {e.Message}");
            }
        }
    }
}
