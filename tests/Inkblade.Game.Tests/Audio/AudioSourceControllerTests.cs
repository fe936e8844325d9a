/*
 * Checks how the audio controller picks clips, volumes and looping for music, voices, effects and
 * dialogue sounds. The constructor builds a temporary package folder from one sample clip and
 * hands the controller a mixer, a package lookup, a preference reader and a table of sound rows.
 * The tests change the preference dictionary and then play something or call ChangeSetting, as
 * volumes are read at those moments. Log errors are collected so that a test can tell a silent
 * miss from a reported one.
 */
using Inkblade.Engine.Assets;
using Inkblade.Engine.Audio;
using Inkblade.Engine.Core;
using VYK.QX;

namespace VYK.Tests.Audio;

public sealed class AudioSourceControllerTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("inkblade-audio-").FullName;
    /// <summary>
    /// Decoding on the calling thread means a clip is ready as soon as it is played, so the checks
    /// need no waiting.
    /// </summary>
    private readonly Mixer _mixer = new(decodeInBackground: false);
    private readonly Dictionary<string, float> _preferences = [];
    private readonly List<string> _errors = [];
    private readonly AudioSourceController _controller;

    public AudioSourceControllerTests()
    {
        var sweep = Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "sweep.ogg");
        // All five names share the same sound; only the folder and file name decide what is found.
        foreach (var file in new[] { "bgm/Map0", "audioui/Sys21", "charactervoide/hey", "audio/rain", "audio/knock" })
        {
            Directory.CreateDirectory(Path.Combine(_root, Path.GetDirectoryName(file)!));
            File.Copy(sweep, Path.Combine(_root, file + ".ogg"));
        }
        // "rain" loops and is fully spatial, while "knock" plays once and is flat.
        var rows = new[] { Row("rain", loop: 1, blend: 1), Row("knock", loop: 0, blend: 0), Row("gone", 0, 0) };
        _controller = new AudioSourceController(
            _mixer,
            name => new AssetPackage(name, Path.Combine(_root, name["/Package/".Length..])),
            new AudioWiring(
                (key, fallback) => _preferences.TryGetValue(key, out var v) ? v : fallback,
                name => rows.FirstOrDefault(r => r.m_strAudioSourceName == name)));
        Log.ErrorLogged += OnError;
    }

    public void Dispose()
    {
        // The log event is static, so a handler left attached would keep this instance alive and
        // collecting after the test.
        Log.ErrorLogged -= OnError;
        _mixer.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void LoopingTalkSoundDoesNotLeakIntoTheNextLine()
    {
        _preferences["music"] = 0.3f;
        _preferences["SoundEffect"] = 0.8f;
        var dialogue = new AudioSource(_mixer);

        _controller.PlayAudioSource(dialogue, "rain");
        // The trailing carriage return is cut, so this finds the same row. Playing it again must
        // not list the source twice.
        _controller.PlayAudioSource(dialogue, "rain\r");
        Assert.True(dialogue.Loop);
        // A looping sound follows the "music" preference, not "SoundEffect".
        Assert.Equal(0.3f, dialogue.Volume);
        Assert.Equal(1f, dialogue.SpatialBlend);
        Assert.Single(_controller.m_LoopAudioSourceList);

        _preferences["music"] = 0.5f;
        _controller.ChangeSetting();
        Assert.Equal(0.5f, dialogue.Volume);

        dialogue.Stop();
        _controller.PlayAudioSource(dialogue, "knock");
        Assert.False(dialogue.Loop);
        Assert.True(dialogue.IsPlaying);
        Assert.Equal(0.8f, dialogue.Volume);
        // Playing a sound that doesn't loop must take the source off the loop list. If it stayed
        // there, the next ChangeSetting would give "knock" the music volume of 0.1 instead of
        // leaving it at 0.8.
        Assert.Empty(_controller.m_LoopAudioSourceList);

        _preferences["music"] = 0.1f;
        _controller.ChangeSetting();
        Assert.Equal(0.8f, dialogue.Volume);
        Assert.Equal(0.1f, _controller.m_MusicSource.Volume);
        Assert.Empty(_errors);
    }

    [Fact]
    public void TalkSoundWithoutRowIsLoggedAndLeavesTheSourceAlone()
    {
        var dialogue = new AudioSource(_mixer);
        _controller.PlayAudioSource(dialogue, "rain");

        _controller.PlayAudioSource(dialogue, "thunder\r");

        Assert.Equal(["沒有音樂音效資料 thunder"], _errors);
        // The missing row is noticed before the source is touched, so "rain" goes on looping.
        Assert.True(dialogue.IsPlaying);
        Assert.True(dialogue.Loop);
    }

    [Theory]
    [InlineData(null, null, 0.6f, 1f)]
    [InlineData(0.3f, 0.8f, 0.3f, 0.8f)]
    public void VolumesComeFromThePreferencesAtEveryPlay(float? music, float? effect, float wantMusic, float wantVoice)
    {
        if (music is { } m)
        {
            _preferences["music"] = m;
        }
        if (effect is { } e)
        {
            _preferences["SoundEffect"] = e;
        }
        // Starts fully spatial, so the 0 checked at the end must have been set by the controller.
        var voice = new AudioSource(_mixer) { SpatialBlend = 1f };

        _controller.PlayBgm("Map0");
        _controller.PlayCharacterVoide(voice, "hey");

        Assert.True(_controller.m_MusicSource.IsPlaying);
        Assert.Equal(wantMusic, _controller.m_MusicSource.Volume);
        Assert.True(voice.IsPlaying);
        Assert.Equal(wantVoice, voice.Volume);
        Assert.Equal(0f, voice.SpatialBlend);
    }

    [Fact]
    public void OneShotIsCutAtCarriageReturnAndScaledByTheToolkitLevelToo()
    {
        _preferences["SoundEffect"] = 0.8f;
        _mixer.OneShotVolume = 0.5f;
        var alone = new float[2048];
        // A separate mixer renders the same clip at full volume as the reference.
        using (var reference = new Mixer(decodeInBackground: false))
        {
            reference.PlayOneShot(AudioClip.FromOgg("s", File.ReadAllBytes(Path.Combine(_root, "audioui/Sys21.ogg")),
                false)!, 1f);
            reference.Render(alone);
        }

        _controller.PlayUISource("Sys21\r");
        var mixed = new float[2048];
        _mixer.Render(mixed);

        Assert.Empty(_errors);
        for (var i = 0; i < mixed.Length; i++)
        {
            // The preference 0.8 times the mixer's one-shot level 0.5 gives 0.4, so each sample
            // must be 0.4 of the reference, compared to five decimals.
            Assert.Equal(alone[i] * 0.4f, mixed[i], 5);
        }
    }

    [Fact]
    public void MissingClipsAreLoggedOnlyByTheOneShots()
    {
        var source = new AudioSource(_mixer);

        // PlayBgm doesn't cut the carriage return, so even the existing Map0 isn't found, and
        // nothing is logged.
        _controller.PlayBgm("Map0\r");
        _controller.PlayUISource(source, "Sys99");
        _controller.PlayEffectSource("skill4");
        _controller.PlayCharacterVoide("nobody\r");

        Assert.False(_controller.m_MusicSource.IsPlaying);
        Assert.Null(_controller.m_MusicSource.Clip);
        Assert.False(source.IsPlaying);
        // "nobody" is logged without its carriage return, and the missing UI sound on a given
        // source isn't logged at all.
        Assert.Equal(["沒有抓到音樂 skill4", "沒有抓到音樂 nobody"], _errors);
        Assert.Equal(0, _mixer.Playing);
    }

    // Other tests may log at the same time; only the controller's two messages count here.
    private void OnError(string message)
    {
        if (message.StartsWith("沒有", StringComparison.Ordinal))
        {
            lock (_errors)
            {
                _errors.Add(message);
            }
        }
    }

    private static AudioSourceDataNode Row(string name, int loop, int blend) =>
        new() { m_strAudioSourceName = name, m_iLoop = loop, m_i2DOr3D = blend };
}
