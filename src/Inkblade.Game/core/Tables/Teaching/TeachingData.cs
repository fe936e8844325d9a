/*
 * Turns lines of tutorial text into pages collected under their tutorial id. ReadLine finds or
 * creates the group for the id, fills a page from fixed column blocks of sprites and labels, and
 * appends the page last. Vector and Coordinates turn comma cells into numbers and throw
 * TableCellException on a bad one, which abandons the line. Lookups go through the same group list
 * that reading fills and Clear empties.
 */
using System.Numerics;

namespace VYK.QX;

/// <summary>A sprite of a tutorial step: its name, local position and rotation (degrees).</summary>
public sealed class TeachingImageNode
{
    public string m_strImageName = "";
    public Vector3 m_ImagePos;
    public Vector3 m_ImageRot;
}

/// <summary>A text of a tutorial step: the words, the label's local position and its width and height.</summary>
public sealed class TeachingMsgNode
{
    public string m_strMsg = "";
    public Vector3 m_MsgPos;
    public Vector2 m_MsgSize;
}

/// <summary>One page of a tutorial.</summary>
public sealed class TeachingDataNode
{
    public const string NoScreen = "0";

    public string m_strBackgroundName = "";
    public List<TeachingImageNode> m_TeachingImageNodeList = [];
    public List<TeachingMsgNode> m_TeachingMsgNodeList = [];
    public string m_CallUIName = NoScreen;
}

public sealed class TeachingGroupNode
{
    public int m_iGroup;
    public List<TeachingDataNode> m_TeachingDataList = [];
}

/// <summary>"TeachingData": tutorial steps grouped by tutorial id; a group is made as soon as its id reads.</summary>
public sealed class TeachingDataManager() : LanguageDataManager<TeachingDataManager>("TeachingData")
{
    public const int Images = 6;
    public const int Messages = 4;

    public List<TeachingGroupNode> m_TeachingGroupList = [];

    public TeachingGroupNode? GetTeachingGroupNode(int iIndex) =>
        Rows.First(m_TeachingGroupList, iIndex, static g => g.m_iGroup);

    /// <summary>
    /// Creates on a miss, so lines of one tutorial need not stand together; each new group goes to
    /// the end of the list.
    /// </summary>
    public TeachingGroupNode CheckTeachingGroupNode(int iGroup)
    {
        var group = GetTeachingGroupNode(iGroup);
        if (group == null)
        {
            group = new TeachingGroupNode { m_iGroup = iGroup };
            m_TeachingGroupList.Add(group);
        }
        return group;
    }

    protected override void Clear() => m_TeachingGroupList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        // The group is registered before the other cells are read, so a line that fails later can
        // leave a group with no pages.
        var group = CheckTeachingGroupNode(line.Int(0));
        var node = new TeachingDataNode { m_strBackgroundName = line.Text(1) };
        for (var i = 0; i < Images; i++)
        {
            // Each image takes three cells: name, position, rotation. Image 0 starts at column 2
            // and image 5 at 17, so the block ends at 19.
            var c = 2 + (3 * i);
            var name = line.Text(c);
            if (name != "0")
            {
                node.m_TeachingImageNodeList.Add(new TeachingImageNode
                {
                    m_strImageName = name,
                    m_ImagePos = Vector(line, c + 1),
                    m_ImageRot = Vector(line, c + 2),
                });
            }
        }
        for (var i = 0; i < Messages; i++)
        {
            // Messages follow the images in threes: text, position, size. Message 3 starts at
            // column 29 and ends at 31.
            var c = 20 + (3 * i);
            var msg = line.Text(c);
            if (msg != "0")
            {
                var size = Coordinates(line, c + 2, 2);
                node.m_TeachingMsgNodeList.Add(new TeachingMsgNode
                {
                    m_strMsg = msg,
                    m_MsgPos = Vector(line, c + 1),
                    m_MsgSize = new Vector2(size[0], size[1]),
                });
            }
        }
        // The last column may carry a CR, which must go or "0" would not equal NoScreen.
        node.m_CallUIName = line.CrCut(32);
        // Appending only after every cell has been read keeps half-built pages out of the group.
        group.m_TeachingDataList.Add(node);
        return node;
    }

    private static Vector3 Vector(TableLine line, int column)
    {
        var v = Coordinates(line, column, 3);
        return new Vector3(v[0], v[1], v[2]);
    }

    // The first elements of a comma cell, each a whole number; further elements are not read.
    private static float[] Coordinates(TableLine line, int column, int count)
    {
        var parts = line.Text(column).Split(',');
        if (parts.Length < count)
        {
            // Thrown here because a short cell would otherwise raise an index error, which the
            // table loop does not catch.
            throw new TableCellException($"column {column}: fewer than {count} coordinates");
        }
        return parts.Take(count).Select(p => (float)TableLine.ParseInt(p, column)).ToArray();
    }
}
