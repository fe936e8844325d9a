/*
 * Reads questions with four answer buttons each, storing a button's text and its answer type in
 * two parallel lists.
 */
namespace VYK.QX;

public sealed class QuestionDataNode
{
    public int m_iID;
    public string m_strQuestionMsg = "";
    public List<string> m_BtnWordList = [];
    public List<int> m_AnswerTypeList = [];
}

/// <summary>"QuestionData": read with the other tables; nothing else reads it.</summary>
public sealed class QuestionDataManager() : DataManager<QuestionDataManager>("QuestionData")
{
    public List<QuestionDataNode> m_QuestionDataNodeList = [];

    protected override void Clear() => m_QuestionDataNodeList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        var node = new QuestionDataNode { m_iID = line.Int(0), m_strQuestionMsg = line.Text(1) };
        for (var i = 0; i < 4; i++)
        {
            // Text and type alternate: button 0 uses columns 2 and 3, button 3 columns 8 and 9.
            // Both lists must grow together, as the shared index links them.
            node.m_BtnWordList.Add(line.Text(2 + (2 * i)));
            node.m_AnswerTypeList.Add(line.Int(3 + (2 * i)));
        }
        m_QuestionDataNodeList.Add(node);
        return node;
    }
}
