namespace Inkblade.Engine.Audio;

/// <summary>What the mixer keeps for one sounding clip. Written under the mixer's lock, except the volume and loop
/// flags, which the main thread may change at any time and the render side reads once per block.</summary>
internal sealed class Voice
{
    public AudioClip? Clip;
    public AudioStream? Stream;
    public long Position;
    public volatile float Volume;
    public float Applied;
    public volatile bool Loop;
    public volatile bool Active;

    /// <summary>A stopped sound's last block, ramping to silence so that it ends without a click.</summary>
    public bool FadingOut;

    /// <summary>Start order, so that the oldest one-shot is the one to give way.</summary>
    public long Started;

    public void SetLoop(bool loop)
    {
        Loop = loop;
        Stream?.Loop = loop;
    }
}
