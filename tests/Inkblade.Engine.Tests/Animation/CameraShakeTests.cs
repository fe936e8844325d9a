/*
 * Checks that a camera shake moves its node only for a while and takes back just its own offset.
 * Each test adds the shake to a root node, steps the headless host, and compares the node's
 * position and rotation with what they should be without the shake.
 */
using System.Numerics;
using Inkblade.Engine.Animation;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;

namespace Inkblade.Engine.Tests.Animation;

public sealed class CameraShakeTests
{
    [Fact]
    public void A_shake_stays_within_its_size_dies_away_and_puts_the_node_back()
    {
        using var host = new HeadlessHost();
        // A position away from the origin shows that the node returns to its own place and not to
        // zero.
        var root = World.AddRoot(new Node("battle") { LocalPosition = new Vector3(10, 20, 0) });
        var shake = root.AddComponent(new CameraShake());
        host.Step();

        shake.Shake(0);
        var early = 0f;
        var late = 0f;
        // The limit of 100 frames ends the loop if the shake never stops; the assertion after it
        // then fails.
        for (var frame = 0; shake.IsShaking && frame < 100; frame++)
        {
            host.Step();
            var off = (root.LocalPosition - new Vector3(10, 20, 0)).Length();
            // Full amplitude on both axes at once would give a length of about 1.41 times the
            // amplitude, which 1.5 still admits.
            Assert.True(off <= CameraShake.DefaultPresets[0].Amplitude * 1.5f);
            if (frame < 8)
            {
                early = MathF.Max(early, off);
            }
            else
            {
                late = MathF.Max(late, off);
            }
        }

        Assert.False(shake.IsShaking);
        Assert.True(early > 5 && late < early);
        Assert.Equal(new Vector3(10, 20, 0), root.LocalPosition);
        Assert.Equal(0, root.LocalRotation);
    }

    [Fact]
    public void A_restart_or_stop_keeps_moves_made_by_other_code_and_does_not_drift()
    {
        using var host = new HeadlessHost();
        var root = World.AddRoot(new Node("battle"));
        var shake = root.AddComponent(new CameraShake());
        host.Step();

        shake.Shake(2);
        host.Step(5);
        // The move is made while the node is displaced, so Stop must subtract its offset rather
        // than restore a saved position, or the 100 would be lost.
        root.LocalPosition += new Vector3(100, 0, 0);
        shake.Stop();
        shake.Shake(0);
        host.Step(3);
        // Restarted in mid-shake: taking the displaced position as the new rest position would
        // leave a drift.
        shake.Shake(1);
        host.Seconds(1);

        Assert.Equal(new Vector3(100, 0, 0), root.LocalPosition);
        Assert.Equal(0, root.LocalRotation, 4);
    }
}
