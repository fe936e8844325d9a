using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using SkiaSharp;

/// <summary>Moves a picture's texture offset sideways by frame time × speed, without wrapping (it repeats).</summary>
public sealed class MeshRendererUVMove : Component
{
    public Picture? m_matTexture;
    public float m_fSpeed;

    protected override void Start() => m_matTexture = Node.GetComponent<Picture>();

    protected override void Update()
    {
        if (m_matTexture == null)
        {
            return;
        }
        var uv = m_matTexture.UvRect;
        m_matTexture.UvRect = SKRect.Create(uv.Left + (GameTime.DeltaTime * m_fSpeed), uv.Top, uv.Width, uv.Height);
    }
}
