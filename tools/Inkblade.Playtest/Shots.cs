/*
 * Plays the game through a Session once per script and saves a picture at each stage, named after
 * the language and the stage. Run goes from the opening to the map by pressing buttons as a player
 * would; Screens then carries on in the same session, and ReadTeaching clears popups that would
 * cover a picture. The order of steps matters, because each one starts from the screen the last
 * one left. Where the result of a press or wait is not tested, the run goes on after the time
 * limit.
 */
using Inkblade.Engine.Input;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Playtest;

/// <summary>A picture of every screen that can be reached, in both scripts.</summary>
public static class Shots
{
    public static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var language in new[] { GameSetting.Traditional, GameSetting.Simplified })
        {
            // Disposed at the end of each pass, on continue too, so one language's host and server
            // are shut down before the next one's start. Both passes use seed 1.
            using var session = new Session(1, language);
            var host = session.Host;
            var title = Game.UI.Get<UIStart>()!;
            host.SavePicture(Path.Combine(folder, $"{language}-warning.png"));
            host.Seconds(4);
            host.SavePicture(Path.Combine(folder, $"{language}-logo.png"));
            host.Seconds(8);
            host.SavePicture(Path.Combine(folder, $"{language}-opening.png"));
            // The title counts as ready once its group is active and the data check flag is down.
            // Both are read again each frame, for up to 60 seconds.
            session.WaitFor(() => title.m_Group.gameObject.ActiveInHierarchy && !title.m_bDataCheck, 60);
            host.Seconds(2);
            host.SavePicture(Path.Combine(folder, $"{language}-title.png"));
            if (session.Press("BtnTourist"))
            {
                // Signing in depends on the server, which answers in real time, so this waits for
                // the start button and not for a fixed stretch of game time.
                session.WaitFor(() => session.Find("BtnStart") != null, 20);
            }
            host.SavePicture(Path.Combine(folder, $"{language}-title-signed-in.png"));
            if (session.Press("BtnSystem"))
            {
                host.Seconds(1);
                host.SavePicture(Path.Combine(folder, $"{language}-title-settings.png"));
                session.Press("BtnSystemClose");
            }
            // All later pictures need a started game, so without this button the pass ends and the
            // next language begins.
            if (!session.Press("BtnStart"))
            {
                continue;
            }
            host.Seconds(1);
            host.SavePicture(Path.Combine(folder, $"{language}-create-name.png"));
            session.Press("NameField");
            host.Type(language == GameSetting.Traditional ? "張無名" : "张无名");
            session.Press("BtnNext");
            host.Seconds(1);
            host.SavePicture(Path.Combine(folder, $"{language}-tutorial.png"));
            // The creation tutorial covers the page until it has been read through.
            for (var i = 0; i < 30 && session.Find("BtnStart") == null; i++)
            {
                // Find sees only reachable nodes, so BtnStart turns up once nothing covers it. At
                // most 30 taps, or 15 seconds of game time.
                host.ClickAt(new System.Numerics.Vector2(960, 540));
                host.Seconds(0.5f);
            }
            host.SavePicture(Path.Combine(folder, $"{language}-create-values.png"));
            // BtnOk is looked for only after BtnStart was pressed, and the map screens need both.
            if (session.Press("BtnStart") && session.Press("BtnOk"))
            {
                host.Seconds(4);
                host.SavePicture(Path.Combine(folder, $"{language}-map-first.png"));
                host.Seconds(6);
                host.SavePicture(Path.Combine(folder, $"{language}-map-later.png"));
                Screens(session, folder, language);
            }
        }
        Console.WriteLine($"shots: written to {folder}");
        return 0;
    }

    /// <summary>
    /// The screens a first run takes hours to reach are opened through their own Show, one after another, each
    /// closed again before the next.
    /// </summary>
    private static void Screens(Session session, string folder, string language)
    {
        var host = session.Host;
        void Picture(string name) => host.SavePicture(Path.Combine(folder, $"{language}-{name}.png"));
        // A screen opened the first time may bring its teaching; it is read before the picture.
        void Shot(string name)
        {
            ReadTeaching(session);
            Picture(name);
        }
        // The first talk runs on taps until its box closes.
        for (var i = 0; i < 60 && session.Find("BtnReview") != null; i++)
        {
            // With five passes, the first writes talk-first and the other four write talk-last,
            // the name for the latest state of the talk.
            Picture(i == 0 ? "talk-first" : "talk-last");
            host.ClickAt(new System.Numerics.Vector2(960, 900));
            host.Seconds(0.6f);
        }
        var map = Game.UI.Get<UIMap>()!;
        if (session.Find("BtnRead") != null)
        {
            // Picture and not Shot, which would tap the teaching away before saving it.
            Picture("teaching");
        }
        // The upper bound is included, so ImperialCity gets its picture too.
        for (var m = 0; m <= MapRules.ImperialCity; m++)
        {
            map.ChangeBackground(m, 0);
            host.Seconds(1);
            Shot($"map-{m}");
        }
        map.ChangeBackground(0, 0);
        host.Seconds(1);
        var wuxia = Game.UI.Get<UIWuxia>()!;
        wuxia.Show(1);
        host.Seconds(1.5f);
        Shot("meeting-visit");
        if (session.Press("BtnGift", 3))
        {
            Shot("meeting-gift");
            session.Press("BtnGiftCancel", 3);
        }
        host.Seconds(1);
        if (session.Press("BtnSteal", 3))
        {
            host.Seconds(1);
            Shot("meeting-theft");
            host.Key(Key.Escape);
            host.Seconds(1);
        }
        // These presses may find nothing; a missing button then costs only its short limit.
        session.Press("BtnCancel", 1);
        session.Press("BtnClose", 3);
        host.Seconds(1);
        Shot("meeting-closed");
        var saves = Game.UI.Get<UISaveLoad>()!;
        saves.Show(1);
        host.Seconds(1);
        Shot("saves");
        session.Press("BtnClose");
        host.Seconds(1);
        Game.UI.Get<UITransitions>()!.ShowTransitionsMap(1);
        // Half a second in catches the transition while it runs; the second picture follows four
        // seconds later.
        host.Seconds(0.5f);
        Shot("transition");
        host.Seconds(4);
        Shot("transition-after");
        Game.UI.Get<UIStatus>()!.Show();
        host.Seconds(1);
        Shot("status");
        host.Key(Key.Escape);
        host.Seconds(1);
        var end = Game.UI.Get<UIEnd>()!;
        end.Show(3);
        host.Seconds(3);
        Shot("ending");
        host.Seconds(6);
        Shot("ending-later");
    }

    /// <summary>A teaching popup is read and its pages tapped through.</summary>
    private static void ReadTeaching(Session session)
    {
        for (var i = 0; i < 40; i++)
        {
            // The read button goes before the page. When neither can be pressed the teaching is
            // over, or there was none, and no game time is spent.
            if (session.Find("BtnRead") is { } read)
            {
                session.Host.Click(read);
            }
            else if (session.Find("TeachingBackground") is { } page)
            {
                session.Host.Click(page);
            }
            else
            {
                return;
            }
            // Gives the next page time to appear, since a single look that finds nothing ends the
            // loop.
            session.Host.Seconds(0.6f);
        }
    }
}
