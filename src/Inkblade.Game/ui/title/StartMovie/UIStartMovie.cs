/*
 * Runs the start sequence as a chain of stages that Update polls. ShowWarning sets a deadline,
 * WarningEnd plays the logo, PlayOpening plays the movie of the language, and HandOver hides the
 * group and enters the title. The flags m_bShowWarning, m_bPlayLogo and m_bPlayStartMovie mark the
 * stage being waited for, and each is cleared before the next step is called. AssignControl has to
 * bind the nodes first, and Start has to choose m_iType before PlayOpening reads it.
 */
using System.Collections;
using Inkblade.Engine.Animation;
using Inkblade.Engine.Core;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Storage;
using Inkblade.Engine.Tweens;
using Inkblade.Engine.Widgets;

namespace VYK.QX.UI;

/// <summary>
/// Warning picture, logo movie, the opening movie of the language, then the title, entered exactly once. A movie that
/// cannot play counts as ended, so the sequence never waits for ever.
/// </summary>
public sealed class UIStartMovie : UILayer
{
    public const float WarningTime = 1.5f;
    public const string TitleMusic = "Title";

    public Control m_Group = null!;
    public Control m_WarningImage = null!;
    public MoviePlayer? m_LogoMovie;
    public MoviePlayer? m_StartMovie;
    public MoviePlayer? m_StartMovieCN;
    /// <summary>
    /// 0 stands for simplified script and selects m_StartMovieCN; any other value selects
    /// m_StartMovie.
    /// </summary>
    public int m_iType;
    public bool m_bPlayLogo;
    public bool m_bPlayStartMovie;
    public bool m_bShowWarning;
    /// <summary>
    /// A point on the GameTime.Time clock, not a duration: shown at 10.0, the warning begins to
    /// fade in the first update at or after 11.5.
    /// </summary>
    public float m_fWaitEndTime;

    /// <summary>
    /// Set once and not reset, because a tap, Update and a movie that fails to start can all lead
    /// to HandOver.
    /// </summary>
    private bool _handedOver;

    public override void AssignControl(Node sender)
    {
        switch (sender.Name)
        {
            case "Group":
                m_Group = sender;
                break;
            case "LogoMovie":
                m_LogoMovie = sender.GetComponent<MoviePlayer>();
                break;
            case "StartMovie":
                m_StartMovie = sender.GetComponent<MoviePlayer>();
                break;
            case "StartMovieCN":
                m_StartMovieCN = sender.GetComponent<MoviePlayer>();
                break;
            case "WarningImage":
                m_WarningImage = sender;
                m_WarningImage.OnClick(WarningImageOnClick);
                // The finished fade is what moves the sequence on. Without a TweenAlpha there is
                // no such callback, and Update calls WarningEnd itself.
                sender.GetComponent<TweenAlpha>()?.AddOnFinished(WarningEnd);
                break;
        }
    }

    protected override void Start()
    {
        // A stored value that is neither of the two known scripts is treated like a missing one:
        // the system language decides.
        var stored = Preferences.HasKey(GameSetting.PreferenceKey) ? Preferences.GetString(GameSetting.PreferenceKey) : null;
        m_iType = stored switch
        {
            GameSetting.Simplified => 0,
            GameSetting.Traditional => 1,
            _ => GameSetting.IsSimplifiedTag(GameSetting.SystemLanguage()) ? 0 : 1,
        };
        FillCaptions(m_StartMovie);
        FillCaptions(m_StartMovieCN);
    }

    public void ShowWarning()
    {
        m_WarningImage.Texture = ResourceManager.LoadBuiltInTexture("GameWarning");
        m_WarningImage.SetActive(true);
        m_fWaitEndTime = GameTime.Time + WarningTime;
        m_bShowWarning = true;
        StartCoroutine(LoadMusic());
    }

    /// <summary>The end of the warning's fade: the logo movie plays.</summary>
    public void WarningEnd()
    {
        if (m_LogoMovie == null)
        {
            PlayOpening();
            return;
        }
        m_LogoMovie.Node.SetActive(true);
        m_LogoMovie.Play();
        m_bPlayLogo = true;
        // Play may leave the movie stopped. Checking at once moves on in the same call, without
        // waiting for Update and the window focus.
        if (!m_LogoMovie.IsPlaying)
        {
            m_bPlayLogo = false;
            PlayOpening();
        }
    }

    /// <summary>A tap skips the opening movie, and only it.</summary>
    public void WarningImageOnClick(Node go)
    {
        // The picture takes taps during the warning and the logo too, when this flag is still
        // false, so those taps do nothing.
        if (!m_bPlayStartMovie)
        {
            return;
        }
        m_bPlayStartMovie = false;
        HandOver();
    }

    protected override void Update()
    {
        // A movie that ends while the player is in another window: the next step waits until the focus is back.
        var focused = Application.HasFocus;
        // The pattern needs a player that exists and has stopped. The flag goes first, so the
        // opening is started only once.
        if (m_bPlayLogo && m_LogoMovie is { IsPlaying: false } && focused)
        {
            m_bPlayLogo = false;
            m_LogoMovie.Node.SetActive(false);
            PlayOpening();
        }
        // Here a missing player also counts as ended, since "is not" matches null; the movie that
        // was not chosen therefore never holds the sequence up.
        if (m_bPlayStartMovie && m_StartMovie is not { IsPlaying: true } && m_StartMovieCN is not { IsPlaying: true }
            && focused)
        {
            m_bPlayStartMovie = false;
            HandOver();
        }
        // The deadline is not tied to the focus, unlike the two movie checks. Clearing the flag
        // keeps the fade from being started again in each later update.
        if (m_bShowWarning && GameTime.Time >= m_fWaitEndTime)
        {
            m_bShowWarning = false;
            var fade = m_WarningImage.GetComponent<TweenAlpha>();
            if (fade == null)
            {
                WarningEnd();
            }
            else
            {
                fade.PlayForward();
            }
        }
    }

    private void PlayOpening()
    {
        var movie = m_iType != 0 ? m_StartMovie : m_StartMovieCN;
        if (movie == null)
        {
            HandOver();
            return;
        }
        movie.Node.SetActive(true);
        movie.Play();
        m_bPlayStartMovie = movie.IsPlaying;
        if (!m_bPlayStartMovie)
        {
            HandOver();
        }
    }

    private void HandOver()
    {
        if (_handedOver)
        {
            return;
        }
        _handedOver = true;
        // The movies and the warning picture are children of this group, so hiding it removes them
        // all at once.
        m_Group.SetActive(false);
        m_WarningImage.Texture = null;
        AudioSourceController.Singleton.PlayBgm(TitleMusic);
        var title = Game.UI.Get<UIStart>();
        if (title == null)
        {
            Log.Error("the title screen is missing");
            return;
        }
        title.MovieIN();
    }

    private IEnumerator LoadMusic()
    {
        // The first yield puts the package load off until the coroutine is resumed, so ShowWarning
        // returns before it starts. A bundle that is already held is kept.
        yield return null;
        Game.g_BgnBundle ??= Game.LoadPackage("/Package/bgm");
    }

    private void FillCaptions(MoviePlayer? movie)
    {
        if (movie == null)
        {
            return;
        }
        // Both movies read the same string numbers; only the painting depends on which player was
        // passed in.
        var simplified = movie == m_StartMovieCN;
        var painting = movie.Node.Find("Painting")?.GetComponent<Picture>();
        if (painting != null)
        {
            // StartBase is the fallback when the picture of the language cannot be loaded.
            painting.Image = ResourceManager.LoadBuiltInTexture(simplified ? "OpeningCN" : "Opening")
                ?? ResourceManager.LoadBuiltInTexture("StartBase");
        }
        for (var i = 0; i < StartMovieScene.Captions; i++)
        {
            // The names must match those StartMovieScene gives; a node that is not found is
            // skipped and its text stays empty.
            if (movie.Node.Find("Caption" + i)?.GetComponent<Label>() is { } label)
            {
                label.Text = Game.StringData.GetPreString(StartMovieScene.FirstCaption + i);
            }
        }
        if (movie.Node.Find("Title")?.GetComponent<Label>() is { } title)
        {
            title.Face = FontFace.Brush;
            title.Text = Game.StringData.GetPreString(StartMovieScene.TitleCaption);
        }
    }
}
