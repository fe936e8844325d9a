/*
 * Plays a short movie on a headless host and checks what its keys do to the nodes, when they act,
 * and how the movie ends. Make builds the nodes the keys name and logs sounds and the finish in
 * one list, so their order and number can be compared. At 0.1 s a frame, the frames stepped since
 * Play give the movie time. Skipping, finishing and switching the node off are told apart by that
 * log and by IsPlaying.
 */
using System.Numerics;
using Inkblade.Engine.Animation;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace Inkblade.Engine.Tests.Animation;

public sealed class MoviePlayerTests
{
    /// <summary>
    /// One instance serves all the tests, so playing a movie must not change it.
    /// </summary>
    private static readonly Movie Opening = new Movie()
        .Text(0, "title", "墨劍行")
        .Fade(0, "title", 0, 1, 1)
        .Move(0.5f, "mountain", Vector3.Zero, new Vector3(0, 200, 0), 1)
        .Sound(1, "gong")
        .Show(1.5f, "sword")
        .Hide(2, "title")
        .EndAt(3);

    private static (MoviePlayer Player, List<string> Log) Make(bool withSound = true)
    {
        var root = World.AddRoot(new Node("movie"));
        // The title starts transparent and the sword switched off, so the fade and the show key
        // have something visible to change.
        root.Add(new Node("title")).AddComponent(new Label { Alpha = 0 });
        root.Add(new Node("mountain")).AddComponent(new Rect());
        root.Add(new Node("sword")).SetActive(false);
        var log = new List<string>();
        var player = root.AddComponent(new MoviePlayer { Movie = Opening });
        if (withSound)
        {
            // The invariant format keeps the decimal point the same under any culture, as the
            // expected "gong at 1.0" needs.
            player.PlaySound = clip => log.Add(FormattableString.Invariant($"{clip} at {player.Time:0.0}"));
        }
        player.AddOnFinished(() => log.Add("finished"));
        return (player, log);
    }

    private static Node Get(MoviePlayer player, string name) => player.Node.FindChild(name)!;

    [Fact]
    public void Keys_act_at_their_times_and_the_movie_finishes_once_at_its_length()
    {
        using var host = new HeadlessHost { FrameTime = 0.1f };
        var (player, log) = Make();
        host.Step();
        player.Play();

        // At 0.5 s the fade is halfway and the mountain's move is only starting, so it still
        // stands at 0.
        host.Step(5);
        Assert.Equal("墨劍行", Get(player, "title").GetComponent<Label>()!.Text);
        Assert.Equal(0.5f, Get(player, "title").GetComponent<Label>()!.Alpha, 2);
        Assert.Equal(0, Get(player, "mountain").LocalPosition.Y, 2);

        // Now at 1.5 s: the move, begun at 0.5 s and lasting 1 s, has just ended and the sword is
        // due, while the title stays until 2 s.
        host.Step(10);
        Assert.Equal(["gong at 1.0"], log);
        Assert.Equal(200, Get(player, "mountain").LocalPosition.Y, 2);
        Assert.True(Get(player, "sword").ActiveSelf);
        Assert.True(Get(player, "title").ActiveSelf);
        Assert.True(player.IsPlaying);

        // This reaches 3.1 s, just past the length of 3 s.
        host.Step(16);
        Assert.False(Get(player, "title").ActiveSelf);
        Assert.Equal(["gong at 1.0", "finished"], log);
        Assert.False(player.IsPlaying);
        Assert.False(player.Skip());
        host.Step(10);
        Assert.Single(log, "finished");
    }

    [Fact]
    public void A_skip_puts_every_key_at_its_end_without_its_sounds_and_finishes_once()
    {
        using var host = new HeadlessHost { FrameTime = 0.1f };
        var (player, log) = Make();
        host.Step();
        player.Play();
        // The skip comes at 0.2 s, before the gong at 1 s, so a gong in the log could come only
        // from the skip or from playing on.
        host.Step(2);

        Assert.True(player.Skip());
        // Four more seconds exceed the whole length, so a movie that kept running would finish a
        // second time.
        host.Step(40);

        Assert.Equal(["finished"], log);
        Assert.Equal(200, Get(player, "mountain").LocalPosition.Y);
        Assert.True(Get(player, "sword").ActiveSelf);
        Assert.False(Get(player, "title").ActiveSelf);
        Assert.Equal(1, Get(player, "title").GetComponent<Label>()!.Alpha);
    }

    [Fact]
    public void An_unskippable_or_silent_movie_plays_through_and_switching_it_off_ends_it_without_finishing()
    {
        using var host = new HeadlessHost { FrameTime = 0.1f };
        var (player, log) = Make(withSound: false);
        player.Skippable = false;
        host.Step();
        player.Play();

        Assert.False(player.Skip());
        host.Seconds(3.2f);
        Assert.Equal(["finished"], log);

        player.Play();
        host.Step(3);
        // Switched off at 0.3 s and on again at once. The 4 s that follow would be enough to
        // finish, so the unchanged log shows that the movie did not resume.
        player.Node.SetActive(false);
        player.Node.SetActive(true);
        host.Seconds(4);
        Assert.False(player.IsPlaying);
        Assert.Equal(["finished"], log);
    }
}
