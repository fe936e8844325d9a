/*
 * Shifts a picture's texture window a little each frame. Start finds the picture, gives it the
 * loaded texture if it has no image, and sets the flag that lets Update run.
 */
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using SkiaSharp;

/// <summary>Scrolls a texture widget sideways (the title's smoke); the offset jumps back to 0 at 3.</summary>
public sealed class TextureUVMove : Component
{
    public float m_fFogSpeed;
    public string m_strTextureName = "cloud_03";
    public Picture? m_UITexture;
    public float m_fX;
    public bool m_bStart;

    protected override void Start()
    {
        // Any other name loads nothing, so m_bStart stays false and the picture stands still.
        var texture = m_strTextureName == "cloud_03" ? ResourceManager.LoadSceneTexture(m_strTextureName) : null;
        m_UITexture = Node.GetComponent<Picture>();
        if (m_UITexture != null && m_UITexture.Image == null)
        {
            m_UITexture.Image = texture;
        }
        m_bStart = m_UITexture != null && texture != null;
    }

    protected override void Update()
    {
        if (!m_bStart || m_UITexture == null)
        {
            return;
        }
        m_fX += m_fFogSpeed * GameTime.DeltaTime;
        if (m_fX >= 3)
        {
            // The overshoot is dropped: 2.99 + 0.02 restarts at 0, not 0.01.
            m_fX = 0;
        }
        m_UITexture.UvRect = SKRect.Create(m_fX, 0, 1, 1);
    }
}
