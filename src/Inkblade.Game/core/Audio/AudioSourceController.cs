using Inkblade.Engine.Assets;
using Inkblade.Engine.Audio;
using Inkblade.Engine.Core;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Storage;
using VYK.QX;

namespace VYK;

/// <summary>
/// The single player of the game's sound: music, interface and effect sounds, voices and the sounds that talk lines
/// name. Clips come by name from the five audio packages; volumes are read from the preferences at every play.
/// Main thread only.
/// </summary>
public sealed class AudioSourceController
{
    public const string MusicKey = "music";
    public const string EffectKey = "SoundEffect";
    public const float MusicFallback = 0.6f;
    public const float EffectFallback = 1f;
    private const string MissingClip = "沒有抓到音樂 ";
    private const string MissingRow = "沒有音樂音效資料 ";

    private static AudioSourceController? instance;

    private readonly Mixer _mixer;
    private readonly AudioWiring _wiring;
    private readonly ClipLibrary _music;
    private readonly ClipLibrary _interface;
    private readonly ClipLibrary _effects;
    private readonly ClipLibrary _voices;
    private readonly ClipLibrary _talkSounds;

    internal AudioSourceController(Mixer mixer, Func<string, AssetPackage> package, AudioWiring wiring)
    {
        _mixer = mixer;
        _wiring = wiring;
        _music = new ClipLibrary(package("/Package/bgm"), stream: true);
        _interface = new ClipLibrary(package("/Package/audioui"), stream: false);
        _effects = new ClipLibrary(package("/Package/audioeffect"), stream: false);
        _voices = new ClipLibrary(package("/Package/charactervoide"), stream: false);
        _talkSounds = new ClipLibrary(package("/Package/audio"), stream: false);
        m_MusicSource = new AudioSource(mixer) { Loop = true };
    }

    public static AudioSourceController Singleton
    {
        get
        {
            if (instance == null)
            {
                EngineState.RegisterReset(Reset);
                instance = new AudioSourceController(Mixer.Shared, Packages.Get, Wiring);
            }
            return instance;
        }
    }

    /// <summary>Where volumes and audio table rows come from: the preferences and the audio table.</summary>
    public static AudioWiring Wiring { get; set; } =
        new(Preferences.GetFloat, name => Game.AudioSourceData.GetAudioSourceDataNode(name));

    /// <summary>The music's source (the main camera's, in scene terms).</summary>
    public AudioSource m_MusicSource { get; }

    /// <summary>Sources on which a looping talk sound plays; each is held once, and only while it loops.</summary>
    public List<AudioSource> m_LoopAudioSourceList { get; } = [];

    private float MusicVolume => _wiring.ReadFloat(MusicKey, MusicFallback);

    private float EffectVolume => _wiring.ReadFloat(EffectKey, EffectFallback);

    /// <summary>Starts a music piece; the name is used as given, and an unknown one leaves the music silent.</summary>
    public void PlayBgm(string strSourceName)
    {
        m_MusicSource.Clip = _music.Get(strSourceName);
        m_MusicSource.Volume = MusicVolume;
        m_MusicSource.Play();
    }

    public void PlayUISource(string strSourceName) => PlayOneShot(_interface, strSourceName);

    public void PlayUISource(AudioSource goAudioSource, string strSourceName) =>
        PlayOn(goAudioSource, _interface, strSourceName);

    public void PlayEffectSource(string strSourceName) => PlayOneShot(_effects, strSourceName);

    public void PlayCharacterVoide(string strSourceName) => PlayOneShot(_voices, strSourceName);

    public void PlayCharacterVoide(AudioSource goAudioSource, string strSourceName) =>
        PlayOn(goAudioSource, _voices, strSourceName);

    /// <summary>A sound that a talk line names, played as its audio table row says.</summary>
    public void PlayAudioSource(AudioSource goAudioSource, string strSourceName)
    {
        var name = Clean(strSourceName);
        var row = _wiring.FindRow(name);
        if (row == null)
        {
            Log.Error(MissingRow + name);
            return;
        }
        var loops = row.m_iLoop == 1;
        goAudioSource.Clip = _talkSounds.Get(name);
        goAudioSource.Loop = loops;
        if (loops)
        {
            if (!m_LoopAudioSourceList.Contains(goAudioSource))
            {
                m_LoopAudioSourceList.Add(goAudioSource);
            }
            goAudioSource.Volume = MusicVolume;
        }
        else
        {
            m_LoopAudioSourceList.Remove(goAudioSource);
            goAudioSource.Volume = EffectVolume;
        }
        goAudioSource.SpatialBlend = row.m_i2DOr3D;
        goAudioSource.Enabled = true;
        goAudioSource.Play();
    }

    /// <summary>Applies a changed music volume to the music and every looping talk sound.</summary>
    public void ChangeSetting()
    {
        var volume = MusicVolume;
        m_MusicSource.Volume = volume;
        foreach (var source in m_LoopAudioSourceList)
        {
            source.Volume = volume;
        }
    }

    /// <summary>Silences and forgets the single controller, for the next test.</summary>
    public static void Reset()
    {
        instance?.m_MusicSource.Stop();
        foreach (var source in instance?.m_LoopAudioSourceList ?? [])
        {
            source.Stop();
        }
        instance = null;
    }

    private static string Clean(string name)
    {
        var cut = name.IndexOf('\r');
        return cut < 0 ? name : name[..cut];
    }

    private void PlayOneShot(ClipLibrary library, string strSourceName)
    {
        var name = Clean(strSourceName);
        var clip = library.Get(name);
        if (clip == null)
        {
            Log.Error(MissingClip + name);
            return;
        }
        _mixer.PlayOneShot(clip, EffectVolume);
    }

    private void PlayOn(AudioSource source, ClipLibrary library, string strSourceName)
    {
        source.Clip = library.Get(Clean(strSourceName));
        source.Volume = EffectVolume;
        source.SpatialBlend = 0f;
        source.Play();
    }
}

/// <summary>The controller's two inputs from elsewhere: a float preference with its fallback, and the audio table's
/// row for a sound name (null when it has none).</summary>
public sealed record AudioWiring(Func<string, float, float> ReadFloat, Func<string, AudioSourceDataNode?> FindRow);
