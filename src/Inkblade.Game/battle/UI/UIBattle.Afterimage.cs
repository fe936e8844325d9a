/*
 * Shows a fading copy of a fighter and takes it away again. LoadAfterimages prepares the hidden
 * pictures, a Show method restarts the AfterimageFade on one of them, and that component ages by
 * game time until it calls back PlayAfterimageEnd. Pictures have to be loaded first, since a node
 * without an image is never shown.
 */
using System.Numerics;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace VYK.QX.UI;

/// <summary>The afterimages: a standing kung-fu or a dodge leaves a fading, swelling copy of the fighter.</summary>
public sealed partial class UIBattle
{
    private void LoadAfterimages(string heroPicture, string enemyPicture)
    {
        Afterimage("PlayerAtkAfterimage", heroPicture);
        Afterimage("TargetAtkAfterimage", enemyPicture);
    }

    private void Afterimage(string name, string picture)
    {
        if (Part(name)?.gameObject is not { } node)
        {
            return;
        }
        node.SetActive(false);
        if (node.GetComponent<Picture>() is { } texture)
        {
            texture.Image = ResourceManager.LoadBattleTexture(picture);
        }
    }

    public void ShowPlayerAfterimage() => ShowAfterimage("PlayerAtkAfterimage");

    public void ShowTargetAfterimage() => ShowAfterimage("TargetAtkAfterimage");

    private void ShowAfterimage(string name)
    {
        // A missing node or picture ends the call quietly, so a fighter without art simply leaves
        // no afterimage.
        if (Part(name)?.gameObject is not { } node || node.GetComponent<Picture>()?.Image == null)
        {
            return;
        }
        // The component is added on the first show and reused afterwards, so only one fade drives
        // each node.
        var fade = node.GetComponent<AfterimageFade>() ?? node.AddComponent<AfterimageFade>();
        // The enemy's picture faces the hero.
        fade.Facing = name.StartsWith("Target", StringComparison.Ordinal) ? -1 : 1;
        // Resetting before the node becomes active keeps the end state of the last fade from
        // showing for a frame.
        fade.Restart();
        node.SetActive(true);
    }

    /// <summary>Both afterimages go when either has faded.</summary>
    public void PlayAfterimageEnd()
    {
        Part("PlayerAtkAfterimage")?.SetActive(false);
        Part("TargetAtkAfterimage")?.SetActive(false);
    }
}

/// <summary>Swells and fades an afterimage, then hides both.</summary>
public sealed class AfterimageFade : Component
{
    public const float Seconds = 0.45f;
    public const float StartAlpha = 0.6f;
    public const float Swell = 0.25f;
    public float Facing = 1;
    private float _age;

    public void Restart()
    {
        _age = 0;
        Step();
    }

    protected override void Update()
    {
        _age += GameTime.DeltaTime;
        if (_age >= Seconds)
        {
            // This hides both pictures, so the younger one is cut short when the two overlap.
            Game.UI.Get<UIBattle>()?.PlayAfterimageEnd();
            return;
        }
        Step();
    }

    private void Step()
    {
        var x = Math.Clamp(_age / Seconds, 0, 1);
        // Halfway, at 0.225 seconds, the share is 0.5: scale 1.125 and alpha 0.3. A Facing of -1
        // mirrors the width only.
        Node.LocalScale = new Vector3(Facing * (1 + (Swell * x)), 1 + (Swell * x), 1);
        if (Node.GetComponent<Picture>() is { } picture)
        {
            picture.Alpha = StartAlpha * (1 - x);
        }
    }
}
