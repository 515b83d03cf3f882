/*
 * Blurs what the surface holds so far, so that whatever is drawn after the call stays sharp.
 * BlurSurface has EnsureBlur build the shader and two half-size targets on first use, leaves the
 * surface, runs Pass to and fro between the targets, and draws the result back over the surface
 * before the frame goes on. _blurReady together with the shader's id tells whether those GPU
 * objects exist, and ResizeEffects and UnloadEffects do nothing unless they do.
 */
using System.Numerics;
using IBackendEffects = Crescent.Engine.Render.IBackendEffects;
using Raylib_cs;

namespace Crescent.Engine.Raylib;

// Screen blur at half resolution: the surface is shrunk while blurred across, blurred down, and
// stretched back; llvmpipe pays for a full-size shader pass about as much as for the whole frame.
public sealed partial class RaylibBackend : IBackendEffects
{
    /// <summary>
    /// One pass blurs along one direction. The weights add up to 1 (0.227 + 2 x 0.316 + 2 x 0.070),
    /// so brightness is kept. The offsets fall between texels on purpose: bilinear filtering then
    /// blends two neighbours in one read.
    /// </summary>
    private const string BlurShaderCode = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 direction;
        out vec4 finalColor;
        void main()
        {
            vec4 sum = texture(texture0, fragTexCoord) * 0.2270270270;
            sum += texture(texture0, fragTexCoord + direction * 1.3846153846) * 0.3162162162;
            sum += texture(texture0, fragTexCoord - direction * 1.3846153846) * 0.3162162162;
            sum += texture(texture0, fragTexCoord + direction * 3.2307692308) * 0.0702702703;
            sum += texture(texture0, fragTexCoord - direction * 3.2307692308) * 0.0702702703;
            finalColor = vec4(sum.rgb, 1.0) * colDiffuse;
        }
        """;

    /// <summary>
    /// Scales the shader's offsets: at amount 1 the farthest reads lie about 3.23 x 2.5 = 8 target
    /// texels away.
    /// </summary>
    private const float MaxBlurSpread = 2.5f;
    private Shader _blurShader;
    private int _blurDirection = -1;
    private RenderTexture2D _blurA, _blurB;
    /// <summary>
    /// Says that set-up was tried, not that it worked; a shader id of 0 marks the failure.
    /// </summary>
    private bool _blurReady;

    public void BlurSurface(float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        // EnsureBlur stands last so that the shader is compiled only when a blur will really be
        // drawn. A frame that goes straight to the window leaves no surface texture to read.
        if (!_inFrame || _toWindow || amount <= 0f || !EnsureBlur()) return;
        // The held fill must be on the surface before it is read. Open clips are closed because a
        // scissor would cut the passes too, and they are not reopened afterwards.
        FlushScreenFill();
        while (_clipDepth > 0) EndClip();
        Raylib_cs.Raylib.EndBlendMode();
        Raylib_cs.Raylib.EndTextureMode();
        int w = _blurA.Texture.Width, h = _blurA.Texture.Height;
        float spread = MaxBlurSpread * amount;
        var across = new Vector2(spread / w, 0);
        var down = new Vector2(0, spread / h);
        // The negative source height turns the picture over, since render textures are stored
        // bottom row first.
        Pass(_surface.Texture, new Rectangle(0, 0, SurfaceWidth, -SurfaceHeight), _blurA, across);
        Pass(_blurA.Texture, new Rectangle(0, 0, w, -h), _blurB, down);
        // Stronger blurs go round twice for a wider, smoother result. Either way the last pass
        // ends in _blurB, which is what gets drawn back.
        if (amount > 0.5f)
        {
            Pass(_blurB.Texture, new Rectangle(0, 0, w, -h), _blurA, across);
            Pass(_blurA.Texture, new Rectangle(0, 0, w, -h), _blurB, down);
        }
        Raylib_cs.Raylib.BeginTextureMode(_surface);
        CountFill(SurfaceWidth * (double)SurfaceHeight);
        Raylib_cs.Raylib.DrawTexturePro(_blurB.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, SurfaceWidth, SurfaceHeight),
            Vector2.Zero, 0, Color.White);
        // Undoes the EndBlendMode above, so that later draws of the frame blend as before.
        BeginSurfaceBlend();
    }

    // the direction is in texels of the target, whose size the source is stretched to
    private void Pass(Texture2D source, Rectangle src, RenderTexture2D target, Vector2 direction)
    {
        CountFill(target.Texture.Width * (double)target.Texture.Height);
        Raylib_cs.Raylib.BeginTextureMode(target);
        Raylib_cs.Raylib.SetShaderValue(_blurShader, _blurDirection, direction, ShaderUniformDataType.Vec2);
        Raylib_cs.Raylib.BeginShaderMode(_blurShader);
        Raylib_cs.Raylib.DrawTexturePro(source, src, new Rectangle(0, 0, target.Texture.Width, target.Texture.Height), Vector2.Zero, 0, Color.White);
        Raylib_cs.Raylib.EndShaderMode();
        Raylib_cs.Raylib.EndTextureMode();
    }

    private bool EnsureBlur()
    {
        // A failed compile is remembered, so the message is printed once and later calls just
        // return false.
        if (_blurReady) return _blurShader.Id != 0;
        _blurReady = true;
        _blurShader = Raylib_cs.Raylib.LoadShaderFromMemory(null, BlurShaderCode);
        if (_blurShader.Id == 0 || !Raylib_cs.Raylib.IsShaderValid(_blurShader))
        {
            Console.Error.WriteLine("crescent: the blur shader did not compile; backgrounds stay sharp");
            _blurShader = default;
            return false;
        }
        _blurDirection = Raylib_cs.Raylib.GetShaderLocation(_blurShader, "direction");
        _blurA = HalfTarget();
        _blurB = HalfTarget();
        // edge taps must repeat the edge pixel, not wrap round or fade to black
        Raylib_cs.Raylib.SetTextureWrap(_surface.Texture, TextureWrap.Clamp);
        return true;
    }

    private RenderTexture2D HalfTarget()
    {
        // Halving a surface one pixel wide or high would give 0, hence the lower bound of 1.
        var t = LoadColorTarget(Math.Max(1, SurfaceWidth / 2), Math.Max(1, SurfaceHeight / 2));
        Raylib_cs.Raylib.SetTextureFilter(t.Texture, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(t.Texture, TextureWrap.Clamp);
        return t;
    }

    // the half-size targets follow the surface
    private void ResizeEffects()
    {
        if (!_blurReady || _blurShader.Id == 0) return;
        Raylib_cs.Raylib.UnloadRenderTexture(_blurA);
        Raylib_cs.Raylib.UnloadRenderTexture(_blurB);
        _blurA = HalfTarget();
        _blurB = HalfTarget();
    }

    /// <summary>Frees the blur's GPU objects; the window's teardown calls this before closing.</summary>
    public void UnloadEffects()
    {
        if (!_blurReady || _blurShader.Id == 0) return;
        Raylib_cs.Raylib.UnloadShader(_blurShader);
        Raylib_cs.Raylib.UnloadRenderTexture(_blurA);
        Raylib_cs.Raylib.UnloadRenderTexture(_blurB);
        // Lets EnsureBlur build everything afresh if a blur is asked for again.
        _blurReady = false;
    }
}
