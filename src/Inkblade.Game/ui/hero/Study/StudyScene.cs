/*
 * Builds the widget tree that UIStudy drives, with its Group hidden until Show. The wrapped list
 * sits on the left, filled through Row, and the chosen book's text and study button on the right.
 * UIStudy finds widgets by name and rows by the numbers in their markers, so a changed name or
 * marker must be matched there.
 */
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using static VYK.QX.Ui;

namespace VYK.QX.UI;

/// <summary>The reading room's tree: the carried books with their progress, the chosen book's text and the button.</summary>
public static class StudyScene
{
    public const int WordTitle = 1090;
    public const int WordStudy = 1091;
    public const int WordNoBook = 1092;
    /// <summary>
    /// UIStudy also sizes its icon lists from this, so a marker's row number must stay below it.
    /// </summary>
    public const int Rows = 6;
    public const int RowHeight = 96;

    public static Node Build() => Form<UIStudy>(UIStudy.FormName,
        Group("Group",
            Veil("Backdrop", Palette.Night.WithAlpha(200)).Tap(),
            Sprite("Frame", "UIPanelPaper", 1300, 900),
            Word("LabelTitle", WordTitle, 44, 400, 64, 0, 380, Palette.Soot, outline: false),
            WrappedList.Build("Book", "BookRow", Rows, RowHeight, 620, -280, -20, Row),
            Word("LabelNoBook", WordNoBook, 30, 560, 50, -280, 100, Palette.Slate, outline: false).Hidden(),
            Sprite("AddBase", "UIPanelFrame", 460, 460, 350, 40),
            Label("LabelAdd", "", 28, 400, 400, 350, 40, Palette.Shell, TextAlign.Left),
            Button("BtnStudy", "UIStudyBtn4", 260, 90, 350, -300, Word("LabelStudy", WordStudy, 34, 240, 60)),
            Button("BtnClose", "UICloseBtn", 84, 84, 600, 400)).Hidden());

    private static Node[] Row(int row)
    {
        var nodes = new List<Node>
        {
            Button("BookRowBtn", "UIPanelFrame", 600, RowHeight - 8, 0, 0).With(new DragScrollView())
                .Marker<BackpackData>(m => m.m_iIndex = row),
            Label("LabelBookName", "", 32, 300, 50, -120, 0, Palette.Soot, TextAlign.Left)
                .Marker<LabelIndex>(m => m.m_iIndex = row),
        };
        for (var i = 0; i < 4; i++)
        {
            // A for loop's lambdas share one loop variable; the copy keeps each icon's own number
            // whenever the callback runs.
            var icon = i;
            nodes.Add(Sprite("StudyIcon", "UIStudyImage1", 44, 44, 120 + (i * 52), 0)
                .Marker<BackpackData>(m => (m.m_iRowIndex, m.m_iIndex) = (row, icon)));
        }
        return [.. nodes];
    }
}
