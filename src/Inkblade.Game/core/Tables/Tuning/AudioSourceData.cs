/*
 * Keeps one playback row per sound clip, filled line by line through ReadLine and looked up by
 * clip name.
 */
namespace VYK.QX;

/// <summary>How a sound clip plays: looping at the music volume (1) or once at the effect volume, 2D or 3D.</summary>
public sealed class AudioSourceDataNode
{
    public string m_strAudioSourceName = "";
    public int m_iType;
    public int m_iLoop;
    public int m_i2DOr3D;
}

public sealed class AudioSourceDataManager() : DataManager<AudioSourceDataManager>("AudioSourceData")
{
    public List<AudioSourceDataNode> m_AudioSourceDataNodeList = [];

    public AudioSourceDataNode? GetAudioSourceDataNode(string strID) =>
        Rows.First(m_AudioSourceDataNodeList, strID, static n => n.m_strAudioSourceName);

    protected override void Clear() => m_AudioSourceDataNodeList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        // All four cells are parsed before the row is added, so a malformed one leaves nothing in
        // the list. Int accepts a trailing CR, so the last column needs no trimming.
        var node = new AudioSourceDataNode
        {
            m_strAudioSourceName = line.Text(0),
            m_iType = line.Int(1),
            m_iLoop = line.Int(2),
            m_i2DOr3D = line.Int(3),
        };
        m_AudioSourceDataNodeList.Add(node);
        return node;
    }
}
