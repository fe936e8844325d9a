namespace Inkblade.Engine.Animation;

/// <summary>What an animator drives: something that can show a named clip at a time (a skeletal figure).</summary>
public interface IAnimatable
{
    /// <summary>Shows the clip at a time in seconds from its start, 0..Length.</summary>
    void Play(string clip, float time);

    /// <summary>The clip's length in seconds; 0 when there is no such clip.</summary>
    float Length(string clip);
}
