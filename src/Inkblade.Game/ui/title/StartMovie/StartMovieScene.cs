/*
 * Builds the canvas tree of the start sequence: a backdrop, the warning picture, the logo and two
 * openings that differ only in their node name. Logo and Opening attach a MoviePlayer to their
 * group, and its keys address child nodes by name, so a child and its keys must be renamed
 * together. The movies start hidden; UIStartMovie finds them by name, fills in the painting and
 * the empty texts, and plays them.
 */
using System.Numerics;
using Inkblade.Engine.Animation;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using static VYK.QX.Ui;

namespace VYK.QX.UI;

/// <summary>
/// The warning picture, the logo movie and the two opening movies, written as timelines on the canvas so that their
/// captions follow the script and stay sharp at any size.
/// </summary>
public static class StartMovieScene
{
    public const float WarningFade = 0.8f;
    /// <summary>
    /// Caption i shows string 101 + i, so seven captions use 101 to 107 and the title follows at
    /// 108; one more caption would take the title's string.
    /// </summary>
    public const int FirstCaption = 101;
    public const int Captions = 7;
    public const int TitleCaption = 108;
    private const float CaptionTime = 3.6f;

    public static Node Build() => Form<UIStartMovie>("cFormStartMovie",
        Group("Group",
            Veil("Backdrop", Palette.Night),
            Texture("WarningImage", 1920, 1080).FadeTween(1, 0, WarningFade).Tap(),
            Logo().Hidden(),
            Opening("StartMovie").Hidden(),
            Opening("StartMovieCN").Hidden()));

    private static Node Logo()
    {
        var node = Group("LogoMovie",
            Veil("Paper", Palette.Paper),
            Invisible(Label("Mark", "墨", 220, 400, 300, 0, 40, Palette.Soot)),
            Invisible(Label("Name", "Inkblade", 56, 600, 80, 0, -160, Palette.Vermilion)));
        var movie = new Movie()
            .Fade(0, "Paper", 0, 1, 0.4f)
            .Fade(0.2f, "Mark", 0, 1, 0.6f)
            .Scale(0.2f, "Mark", new Vector3(1.3f, 1.3f, 1), Vector3.One, 0.8f)
            .Fade(0.6f, "Name", 0, 1, 0.5f)
            .Fade(1.7f, "Mark", 1, 0, 0.4f)
            .Fade(1.7f, "Name", 1, 0, 0.4f)
            .EndAt(2.2f);
        node.AddComponent(new MoviePlayer { Movie = movie, Skippable = false });
        return node;
    }

    /// <summary>Starts a timeline's node unseen; its fade key brings it in.</summary>
    private static Node Invisible(Node node)
    {
        if (node.GetComponent<Graphic>() is { } g)
        {
            g.Alpha = 0;
        }
        return node;
    }

    /// <summary>
    /// Painting, captions and title are left empty here because the same tree serves both
    /// languages.
    /// </summary>
    private static Node Opening(string name)
    {
        var children = new List<Node> { Texture("Painting", 2040, 1080), Veil("Shade", Palette.Night.WithAlpha(120)) };
        for (var i = 0; i < Captions; i++)
        {
            children.Add(Invisible(Label("Caption" + i, "", 46, 1500, 90, 0, -380, Palette.Shell, outline: true)));
        }
        children.Add(Invisible(Label("Title", "", 150, 900, 220, 0, 40, Palette.Shell, outline: true)));
        var node = Group(name, [.. children]);
        // The pan lasts 7 * 3.6 + 4 = 29.2 seconds, so the painting still moves while the title
        // comes in at 26.2.
        var movie = new Movie().Fade(0, "Painting", 0, 1, 1.5f).Move(0, "Painting",
            new Vector3(-60, 0, 0), new Vector3(60, 0, 0), (Captions * CaptionTime) + 4);
        for (var i = 0; i < Captions; i++)
        {
            // Captions share one place, so they must not overlap: caption 0 fades in at 1, is gone
            // at 4.5, and caption 1 starts at 4.6.
            var at = 1 + (i * CaptionTime);
            movie.Fade(at, "Caption" + i, 0, 1, 0.7f).Fade(at + CaptionTime - 0.7f, "Caption" + i, 1, 0, 0.6f);
        }
        var end = 1 + (Captions * CaptionTime);
        // The shade starts from 120 / 255 because its veil was built with alpha 120; another start
        // value would make it jump.
        movie.Fade(end, "Shade", 120 / 255f, 0.85f, 1).Fade(end, "Title", 0, 1, 1.2f).EndAt(end + 3.2f);
        node.AddComponent(new MoviePlayer { Movie = movie });
        return node;
    }
}
