using System.Numerics;
using IBackendEffects = Crescent.Engine.Render.IBackendEffects;
using Raylib_cs;

namespace Crescent.Engine.Raylib;

// Screen blur: two separable Gaussian passes through a second render texture, then back into the surface.
public sealed partial class RaylibBackend : IBackendEffects
{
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

    private const float MaxBlurSpread = 3.5f;
    private Shader _blurShader;
    private int _blurDirection = -1;
    private RenderTexture2D _blurTarget;
    private bool _blurReady;

    public void BlurSurface(float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (!_inFrame || amount <= 0f || !EnsureBlur()) return;
        while (_clipDepth > 0) EndClip();
        Raylib_cs.Raylib.EndBlendMode();
        Raylib_cs.Raylib.EndTextureMode();
        int passes = amount > 0.5f ? 2 : 1;
        float spread = MaxBlurSpread * amount;
        var flipped = new Rectangle(0, 0, SurfaceWidth, -SurfaceHeight);
        for (int i = 0; i < passes; i++)
        {
            Pass(_surface.Texture, _blurTarget, new Vector2(spread / SurfaceWidth, 0), flipped);
            Pass(_blurTarget.Texture, _surface, new Vector2(0, spread / SurfaceHeight), flipped);
        }
        Raylib_cs.Raylib.BeginTextureMode(_surface);
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    private void Pass(Texture2D source, RenderTexture2D target, Vector2 direction, Rectangle src)
    {
        Raylib_cs.Raylib.BeginTextureMode(target);
        Raylib_cs.Raylib.SetShaderValue(_blurShader, _blurDirection, direction, ShaderUniformDataType.Vec2);
        Raylib_cs.Raylib.BeginShaderMode(_blurShader);
        Raylib_cs.Raylib.DrawTextureRec(source, src, Vector2.Zero, Color.White);
        Raylib_cs.Raylib.EndShaderMode();
        Raylib_cs.Raylib.EndTextureMode();
    }

    private bool EnsureBlur()
    {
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
        _blurTarget = Raylib_cs.Raylib.LoadRenderTexture(SurfaceWidth, SurfaceHeight);
        Raylib_cs.Raylib.SetTextureFilter(_blurTarget.Texture, TextureFilter.Bilinear);
        // edge taps must repeat the edge pixel, not wrap round or fade to black
        Raylib_cs.Raylib.SetTextureWrap(_blurTarget.Texture, TextureWrap.Clamp);
        Raylib_cs.Raylib.SetTextureWrap(_surface.Texture, TextureWrap.Clamp);
        return true;
    }

    /// <summary>Frees the blur's GPU objects; the window's teardown calls this before closing.</summary>
    public void UnloadEffects()
    {
        if (!_blurReady || _blurShader.Id == 0) return;
        Raylib_cs.Raylib.UnloadShader(_blurShader);
        Raylib_cs.Raylib.UnloadRenderTexture(_blurTarget);
        _blurReady = false;
    }
}
