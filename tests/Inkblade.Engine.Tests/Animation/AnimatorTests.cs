/*
 * Drives the animator frame by frame on a headless host and checks its states, clip times and the
 * order of its callbacks. Fighter builds a three-state controller, and Make puts it on a node
 * beside a Figure, which records the clip shown and gathers callbacks from the animator and its
 * state behaviours in one log. A test sets the frame time, steps the host and reads that log, so
 * most expected values are frame counts multiplied by the frame time.
 */
using Inkblade.Engine.Animation;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;

namespace Inkblade.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private sealed class Figure : Component, IAnimatable
    {
        public List<string> Log { get; } = [];

        public (string Clip, float Time) Shown { get; private set; }

        public void Play(string clip, float time) => Shown = (clip, time);

        /// <summary>
        /// These lengths turn frames into play-throughs: at 0.1 s a frame, "strike" is over after
        /// five frames and "idle" after ten. An unknown clip has length 0.
        /// </summary>
        public float Length(string clip) => clip switch
        {
            "idle" => 1f,
            "strike" => 0.5f,
            "hit" => 0.25f,
            _ => 0,
        };
    }

    /// <summary>Reports the first play-through of its state once per entry, as the fighters' behaviours do.</summary>
    private sealed class PlayedThrough : StateBehaviour
    {
        /// <summary>
        /// Armed on entry and cleared by the first report; without it, each later frame past 1
        /// would log again, as normalized time keeps growing while a state loops.
        /// </summary>
        private bool _start;

        public override void OnStateEnter(Animator animator) => _start = true;

        public override void OnStateUpdate(Animator animator, float normalizedTime)
        {
            if (_start && normalizedTime >= 1)
            {
                _start = false;
                animator.GetComponent<Figure>()!.Log.Add("through " + animator.CurrentState);
            }
        }

        /// <summary>
        /// CurrentState still names the state being left here, which is why the log reads
        /// "behaviour exit Atk2".
        /// </summary>
        public override void OnStateExit(Animator animator) =>
            animator.GetComponent<Figure>()!.Log.Add("behaviour exit " + animator.CurrentState);
    }

    private static AnimatorController Fighter()
    {
        var c = new AnimatorController().Bool("Atk2").Bool("Hit").Bool("Idle");
        c.State("Idle", "idle", loop: true);
        c.State("Atk2", "strike").AddBehaviour<PlayedThrough>();
        c.State("Hit", "hit", loop: true).AddBehaviour<PlayedThrough>();
        // A null source lets the transition fire without naming the state it leaves. Leaving Atk2
        // takes both conditions at once, while Hit needs no parameter and leaves after two
        // play-throughs, 2 × 0.25 s = 0.5 s.
        return c
            .Transition(null, "Atk2", when: "Atk2")
            .Transition(null, "Hit", when: "Hit")
            .Transition("Atk2", "Idle", when: ["!Atk2", "Idle"])
            .Transition("Hit", "Idle", exitTime: 2);
    }

    private static (Animator Animator, Figure Figure) Make(AnimatorController controller, string name = "fighter")
    {
        var node = World.AddRoot(new Node(name));
        var figure = node.AddComponent(new Figure());
        var animator = node.AddComponent(new Animator { Controller = controller });
        // The handlers are attached before the host first steps, so the entry into the starting
        // state is logged as well.
        animator.onStateEnter += s => figure.Log.Add("enter " + s);
        animator.onStateExit += s => figure.Log.Add("exit " + s);
        animator.onClipEnd += s => figure.Log.Add("end " + s);
        return (animator, figure);
    }

    [Fact]
    public void A_looping_state_wraps_its_clip_and_ends_each_loop()
    {
        using var host = new HeadlessHost();
        var (animator, figure) = Make(Fighter());
        host.FrameTime = 0.1f;

        // 25 frames of 0.1 s make 2.5 s: two full rounds of the 1 s clip, each logging an end, and
        // 0.5 s into the third.
        host.Step(25);

        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal("idle", figure.Shown.Clip);
        Assert.Equal(0.5f, figure.Shown.Time, 3);
        Assert.Equal(["enter Idle", "end Idle", "end Idle"], figure.Log);
    }

    [Fact]
    public void Parameters_move_between_states_with_callbacks_and_a_one_shot_clip_ends_once()
    {
        using var host = new HeadlessHost();
        var (animator, figure) = Make(Fighter());
        host.FrameTime = 0.1f;
        host.Step();

        animator.SetBool("Atk2", true);
        // One second is twice the length of "strike", so the clip must hold at 0.5 s and end only
        // once.
        host.Step(10);
        Assert.Equal("Atk2", animator.CurrentState);
        Assert.Equal(("strike", 0.5f), figure.Shown);
        // The two skipped entries are "enter Idle" and "exit Idle".
        Assert.Equal(["enter Atk2", "end Atk2", "through Atk2"], figure.Log.Skip(2));

        // Clearing Atk2 meets just one of the two conditions, so the state must stay until Idle is
        // set too.
        animator.SetBool("Atk2", false);
        host.Step();
        Assert.Equal("Atk2", animator.CurrentState);
        animator.SetBool("Idle", true);
        host.Step();
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(["behaviour exit Atk2", "exit Atk2", "enter Idle"], figure.Log.TakeLast(3));
    }

    [Fact]
    public void An_exit_time_waits_for_the_play_throughs_and_rebind_restores_the_defaults()
    {
        using var host = new HeadlessHost();
        var (animator, figure) = Make(Fighter());
        host.FrameTime = 0.05f;
        host.Step();
        animator.SetBool("Hit", true);
        host.Step();
        // Hit is cleared while its state plays; left set, it would send the animator back into Hit
        // after the exit.
        animator.SetBool("Hit", false);

        // The exit is due after 0.5 s, ten frames of 0.05 s. Nine frames fall short of it yet pass
        // the first play-through, and three more go beyond it, with room for rounding.
        host.Step(9);
        Assert.Equal("Hit", animator.CurrentState);
        Assert.Single(figure.Log, "through Hit");
        host.Step(3);
        Assert.Equal("Idle", animator.CurrentState);

        // Both parameters are set so that Rebind has values to clear as well as a state to leave.
        animator.SetBool("Idle", true);
        animator.SetBool("Atk2", true);
        host.Step(3);
        animator.Rebind();
        Assert.Equal("Idle", animator.CurrentState);
        Assert.False(animator.GetBool("Atk2"));
        Assert.False(animator.GetBool("Idle"));
        Assert.Equal(0, animator.NormalizedTime);
    }

    [Fact]
    public void Animators_sharing_a_controller_keep_their_own_state_and_behaviours()
    {
        using var host = new HeadlessHost();
        var controller = Fighter();
        var (hero, heroFigure) = Make(controller, "hero");
        var (enemy, enemyFigure) = Make(controller, "enemy");
        host.FrameTime = 0.1f;
        host.Step();

        hero.SetBool("Atk2", true);
        // 0.7 s runs past the 0.5 s strike, so the hero's behaviour reports while the enemy stays
        // in Idle.
        host.Step(7);

        Assert.Equal("Atk2", hero.CurrentState);
        Assert.Equal("Idle", enemy.CurrentState);
        Assert.Contains("through Atk2", heroFigure.Log);
        Assert.DoesNotContain("through Atk2", enemyFigure.Log);
        // A transition on an undeclared parameter is refused when it is added, not when it would
        // first be tested.
        Assert.Throws<ArgumentException>(() => controller.Transition(null, "Idle", when: "Jump"));
    }
}
