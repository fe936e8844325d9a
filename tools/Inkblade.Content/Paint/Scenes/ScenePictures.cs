/*
 * Builds the catalogue of screen artworks lazily: each entry pairs a name with a callback, so
 * listing them paints nothing here and the pixels come when a callback is invoked. One wraps a
 * callback that returns a single file, and Backdrop builds on it for painters that draw through a
 * Studio. Table-driven entries from the tutorial and the hero epilogues are spliced in among the
 * fixed ones.
 */
namespace Inkblade.Content.Paint.Scenes;

/// <summary>Backdrops of the screens: title, warning, makers, creation, save, transition, battle, shop,
/// endings.</summary>
public static class ScenePictures
{
    public static IEnumerable<Artwork> All()
    {
        // An iterator body runs on enumeration, so the root is looked up at the first step, not
        // when All is called.
        var root = PictureBuild.FindRoot();
        yield return One("StartBase", () => TitlePictures.StartBase(root)) with { Folder = Artwork.BuiltIn };
        yield return One("Star04", TitlePictures.Smoke) with { Folder = Artwork.BuiltIn };
        yield return Backdrop("GameWarning", 200, Backdrops.Warning) with { Folder = Artwork.BuiltIn };
        // the painting holds no words, so both scripts' movies show the same one
        yield return new Artwork("scenes", "Opening", () =>
        {
            var painting = Canvas.Backdrop("Opening", 350, ink => OpeningPicture.Paint(new Studio(ink)),
                OpeningPicture.Width);
            // One painting gives two files: the copy changes only the name, so the scene isn't
            // painted twice.
            return [painting, painting with { Name = "OpeningCN.webp" }];
        }, Artwork.BuiltIn);
        yield return Backdrop("MakerMenu", 210, Backdrops.Makers);
        yield return Backdrop("CreatePlayerBase", 220, Backdrops.Creation);
        for (var hero = 0; hero < 3; hero++)
        {
            // The for variable is shared by all three callbacks and ends at 3; without this copy,
            // one invoked after the loop would paint SaveBase3 with seed 233.
            var id = hero;
            yield return One($"SaveBase{id}", () =>
                Canvas.Backdrop($"SaveBase{id}", 230 + id, ink => Backdrops.SaveSlot(new Studio(ink), id), 400, 260));
        }
        yield return Backdrop("TransitionsBase", 240, Backdrops.Transition);
        yield return Backdrop("BattleBase", 40, Backdrops.Battle);
        yield return Backdrop("StoreBase", 250, Backdrops.Shop);
        yield return Backdrop("StudyBase", 255, Backdrops.Reading);
        yield return One("cloud_03", Backdrops.Clouds);
        yield return One("TeachingBase", () => Backdrops.TeachingPage("TeachingBase", 270));
        foreach (var step in TeachingPictures.All(root))
        {
            yield return step;
        }
        yield return Backdrop("EndGameOver", 300, Endings.GameOver);
        yield return Backdrop("EndLost", 310, Endings.Lost);
        yield return Backdrop("EndCourt", 320, Endings.Court);
        yield return Backdrop("EndAlliance", 330, Endings.Alliance);
        yield return Backdrop("EndFerry", 340, Endings.Ferry);
        foreach (var id in HeroEpilogues.Painted(root))
        {
            yield return Backdrop($"EndHero{id}", 500 + id, s => HeroEpilogues.Paint(s, root, id));
        }
    }

    private static Artwork One(string name, Func<OutputFile> paint) => new("scenes", name, () => [paint()]);

    private static Artwork Backdrop(string name, int seed, Action<Studio> paint) =>
        One(name, () => Canvas.Backdrop(name, seed, ink => paint(new Studio(ink))));
}
