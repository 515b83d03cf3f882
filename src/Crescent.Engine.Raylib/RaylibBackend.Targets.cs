using Crescent.Engine.Backend;
using Raylib_cs;

namespace Crescent.Engine.Raylib;

// Render textures: a framebuffer of their own; drawing into one leaves the surface's texture mode, replaces pixels
// (blend factors one and zero), and then takes the surface up again with its own blend mode and clip.
public sealed partial class RaylibBackend
{
    private readonly Dictionary<int, RenderTexture2D> _renderTextures = new();
    private bool _inTarget;

    public TextureId CreateRenderTexture(int width, int height)
    {
        if (!_open || width <= 0 || height <= 0) return default;
        var target = LoadColorTarget(width, height);
        if (target.Id == 0 || target.Texture.Id == 0) return default;
        Raylib_cs.Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        _renderTextures[(int)target.Texture.Id] = target;
        _textures[(int)target.Texture.Id] = target.Texture;
        return new TextureId((int)target.Texture.Id, width, height);
    }

    /// <summary>Whether the texture is a render texture of this backend (those clamp at their edges).</summary>
    public bool IsRenderTexture(TextureId texture) => _renderTextures.ContainsKey(texture.Value);

    public void BeginTextureDraw(TextureId target)
    {
        if (_inTarget || !_renderTextures.TryGetValue(target.Value, out var rt)) return;
        FlushScreenFill();
        _inTarget = true;
        if (_inFrame)
        {
            if (_clipDepth > 0) Raylib_cs.Raylib.EndScissorMode();
            Raylib_cs.Raylib.EndBlendMode();
            Raylib_cs.Raylib.EndTextureMode();
        }
        Raylib_cs.Raylib.BeginTextureMode(rt);
        Rlgl.SetBlendFactors(1, 0, 0x8006);
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.Custom);
    }

    public void EndTextureDraw()
    {
        if (!_inTarget) return;
        _inTarget = false;
        Raylib_cs.Raylib.EndBlendMode();
        Raylib_cs.Raylib.EndTextureMode();
        if (!_inFrame) return;
        ResumeFrameTarget();
        if (_clips.TryPeek(out var clip)) ApplyClip(clip);
    }

    private bool DestroyRenderTexture(TextureId texture)
    {
        if (!_renderTextures.Remove(texture.Value, out var rt)) return false;
        _textures.Remove(texture.Value);
        Raylib_cs.Raylib.UnloadRenderTexture(rt);
        return true;
    }

    /// <summary>
    /// A framebuffer with a colour texture only: raylib's own render texture adds a depth buffer, which nothing
    /// drawn in 2D reads, yet the software renderer keeps it in memory as large as the colour. Id 0 when it fails.
    /// </summary>
    internal static unsafe RenderTexture2D LoadColorTarget(int width, int height)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return default;
        Rlgl.EnableFramebuffer(fbo);
        uint color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = color != 0 && Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            if (color != 0) Rlgl.UnloadTexture(color);
            Rlgl.UnloadFramebuffer(fbo);
            return default;
        }
        var texture = new Texture2D { Id = color, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return new RenderTexture2D { Id = fbo, Texture = texture };
    }

    private void UnloadRenderTextures()
    {
        foreach (var rt in _renderTextures.Values)
        {
            _textures.Remove((int)rt.Texture.Id);
            Raylib_cs.Raylib.UnloadRenderTexture(rt);
        }
        _renderTextures.Clear();
    }
}
