using System.Diagnostics;
using System.Globalization;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Input;
using Inkblade.Engine.Widgets;
using SkiaSharp;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Playtest;

/// <summary>
/// Speed figures as ratios within one run, so that they mean the same on a fast machine and a slow one: frame cost
/// of screens on the CPU raster against the floor (clear and one full-screen picture), managed bytes a frame, game
/// speed without drawing against real time, and the first frame against an empty one.
/// </summary>
public static class Bench
{
    private const int Width = 1920;
    private const int Height = 1080;
    private const int Frames = 120;

    public static int Run()
    {
        var emptyFirst = Time(() =>
        {
            using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
            surface.Canvas.Clear(SKColors.Black);
            surface.Flush();
        });

        var clock = Stopwatch.StartNew();
        using var session = new Session(1);
        var host = session.Host;
        using var target = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        Paint(target);
        var gameFirst = clock.Elapsed.TotalMilliseconds;
        Line("first frame", gameFirst, emptyFirst, "an empty surface's first frame");

        var title = Game.UI.Get<UIStart>()!;
        session.WaitFor(() => title.m_Group.gameObject.ActiveInHierarchy && !title.m_bDataCheck, 60);
        session.Press("BtnTourist");
        session.WaitFor(() => session.Find("BtnStart") != null, 20);
        host.Seconds(2);

        using var floor = new Floor(target);
        Console.WriteLine(F($"floor: {floor.Ms():0.000} ms a frame (clear, one full-screen picture, CPU)"));
        Screen("title", session, target, floor);
        if (session.Press("BtnSystem"))
        {
            host.Seconds(1);
            Screen("title settings", session, target, floor);
            session.Press("BtnSystemClose");
            host.Seconds(1);
        }
        var stall = new Stall(session);
        if (stall.Press("BtnStart", () => Shows("NameField"), "hero creation"))
        {
            Screen("hero creation", session, target, floor);
            host.Click(session.Find("NameField")!);
            host.Type("沈硯");
        }
        // Through the tutorial pages and the choice of points to the opening talk, then to the map.
        bool Shows(string name) => session.Find(name) != null;
        if (stall.Through(["TeachingBackground", "BtnOk", "BtnStart", "BtnNext"], () => Shows("TalkBackground"),
            "the opening talk"))
        {
            host.Seconds(2);
            Screen("talk", session, target, floor);
        }
        if (stall.Through(["TalkBackground", "TeachingBackground", "BtnRead"], () => Shows("BtnStatus"), "the map"))
        {
            host.Seconds(2);
            Screen("world map", session, target, floor);
        }
        try
        {
            if (stall.Press("BtnStatus", () => Game.m_strOpenMainUIName != "", "the status screen"))
            {
                host.Seconds(2);
                Screen("status", session, target, floor);
            }
        }
        catch (InvalidOperationException e)
        {
            // A screen that logs an error cannot be measured; the run goes on to the figures that do not need it.
            Console.WriteLine($"status: not measured: {e.Message}");
        }
        Console.WriteLine(F($"longest frame while a screen opened: {stall.Longest:0.0} ms"));

        var wall = Best(() => host.Step());
        var speed = 1000.0 / 60 / wall;
        Console.WriteLine(F($"game speed without drawing: {speed:0} x real time ({wall:0.000} ms a frame)"));
        return 0;
    }

    /// <summary>Frame cost against the floor, and managed bytes a frame with drawing and without.</summary>
    private static void Screen(string name, Session session, SKSurface target, Floor floor)
    {
        var host = session.Host;
        host.Step(30);
        var cost = Best(() =>
        {
            host.Step();
            Paint(target);
        });
        var against = floor.Ms();
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(Frames);
        var stepBytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            host.Step();
            Paint(target);
        }
        var frameBytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        Console.WriteLine(F($"{name}: {cost:0.000} ms a frame, {cost / against:0.00} x floor, ")
            + F($"{stepBytes:0} managed bytes a frame without drawing, {frameBytes:0} with, ")
            + F($"{Renderer.DrawCount} draws"));
    }

    /// <summary>Presses as a player would and keeps the longest single frame on the way.</summary>
    private sealed class Stall(Session session)
    {
        private const int MaxFrames = 60 * 180;

        public double Longest { get; private set; }

        public bool Press(string name, Func<bool> opened, string what) => Through([name], opened, what);

        /// <summary>Presses the first of the names that can be pressed, now and then, until it opens.</summary>
        public bool Through(string[] names, Func<bool> opened, string what)
        {
            var host = session.Host;
            for (var frame = 0; frame < MaxFrames && !opened(); frame++)
            {
                var node = names.Select(session.Find).FirstOrDefault(n => n != null);
                var at = node == null ? null : Renderer.ScreenCenterOf(node);
                if (at != null && frame % 120 == 0)
                {
                    Pointer.Enqueue(new InputEvent(InputKind.PointerDown, at.Value));
                    Step(host);
                    Pointer.Enqueue(new InputEvent(InputKind.PointerUp, at.Value));
                }
                Step(host);
            }
            if (!opened())
            {
                var pressable = string.Join(" ", session.Pressable().Select(n => n.Name).Distinct());
                Console.WriteLine($"{what}: not reached; pressable: {pressable}");
                return false;
            }
            return true;
        }

        private void Step(HeadlessHost host) => Longest = Math.Max(Longest, Time(() => host.Step()));
    }

    /// <summary>The least a frame can cost: clear the target and draw one full-screen picture.</summary>
    private sealed class Floor : IDisposable
    {
        private readonly SKSurface _target;
        private readonly SKImage _image;

        public Floor(SKSurface target)
        {
            _target = target;
            using var picture = new SKBitmap(Width, Height);
            using (var canvas = new SKCanvas(picture))
            {
                using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Width, Height),
                    [SKColors.Bisque, SKColors.SaddleBrown], SKShaderTileMode.Clamp);
                using var paint = new SKPaint { Shader = shader };
                canvas.DrawRect(0, 0, Width, Height, paint);
            }
            _image = SKImage.FromBitmap(picture);
        }

        /// <summary>Measured anew next to each screen, so that both see the same load of the machine.</summary>
        public double Ms() => Best(() =>
        {
            _target.Canvas.Clear(SKColors.Black);
            _target.Canvas.DrawImage(_image, 0, 0, SKSamplingOptions.Default);
            _target.Flush();
        });

        public void Dispose() => _image.Dispose();
    }

    /// <summary>One frame's cost in the quickest of several batches: other work on the machine only adds.</summary>
    private static double Best(Action frame)
    {
        const int Batches = 5;
        frame();
        var best = double.MaxValue;
        for (var b = 0; b < Batches; b++)
        {
            best = Math.Min(best, Time(() =>
            {
                for (var i = 0; i < Frames / Batches; i++)
                {
                    frame();
                }
            }) / (Frames / Batches));
        }
        return best;
    }

    private static void Paint(SKSurface target)
    {
        target.Canvas.Clear(new SKColor(0x1E, 0x21, 0x26));
        Renderer.Paint(target.Canvas, Renderer.Letterbox(Width, Height));
        target.Flush();
    }

    private static double Time(Action action)
    {
        var clock = Stopwatch.StartNew();
        action();
        return clock.Elapsed.TotalMilliseconds;
    }

    private static void Line(string what, double value, double against, string unit) =>
        Console.WriteLine(F($"{what}: {value:0.0} ms against {against:0.0} ms, {value / against:0.00} x {unit}"));

    private static string F(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
