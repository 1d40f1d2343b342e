/*
 * Paints balls with a runtime shader that works out the sphere, its markings and its light for
 * each pixel. Of keeps one instance per ball number, holding the colour and the number's plate,
 * and Create binds these to an orientation, a ground light and a size. The caller scales the
 * canvas by the ball's radius, draws around the origin, and disposes the shader it was given.
 */
namespace RackRoyal.Game.Physics;

/// <summary>Shades one ball as a lit sphere of radius 1 around the origin, its number and stripe turned with it.</summary>
sealed class BallShader
{
    /// <summary>
    /// The shader's 32 and 64 are this plate's middle and side, so they must change together.
    /// </summary>
    const int PlateSide = 64;

    /// <summary>
    /// The normal n has negative z towards the eye, and y is flipped because the canvas runs
    /// downwards. Its dot products with the turned axes give local, the same point on the unturned
    /// ball, where the markings are fixed: a striped ball is ivory beyond 0.6 along y, and the spot
    /// lies at both ends of z. Multiplying by the sign of local.z keeps the number from being
    /// mirrored on the far end. The colour is returned premultiplied by cover.
    /// </summary>
    const string Source = """
        uniform shader plate;
        uniform float3 colour, ground, right, up, away;
        uniform float striped, numbered, pixel;

        half4 main(float2 point) {
            float2 p = float2(point.x, -point.y);
            float rim = length(p);
            float3 n = normalize(float3(p, -sqrt(max(1 - rim * rim, 0.0001))));
            float3 local = float3(dot(n, right), dot(n, up), dot(n, away));

            float3 ivory = float3(0.98, 0.97, 0.93);
            float3 paint = mix(colour, ivory, striped * smoothstep(0.6 - pixel, 0.6 + pixel, abs(local.y)));
            float size = mix(0.13, 0.5, numbered);
            float spot = 1 - smoothstep(size - pixel, size + pixel, length(local.xy));
            float ink = plate.eval(32 + 64 * float2(local.x * -sign(local.z), -local.y)).a;
            paint = mix(paint, mix(float3(0.88, 0.19, 0.17), mix(ivory, float3(0.07), ink), numbered), spot);

            float3 lamp = normalize(float3(-0.4, 0.5, -0.77));
            float facing = max(dot(n, lamp), 0);
            float3 lit = paint * (0.42 + 0.66 * facing) + ground * smoothstep(0.55, 1, rim) * (1 - facing);
            float glint = max(dot(n, normalize(float3(-0.42, 0.52, -0.74))), 0);
            lit += 0.75 * smoothstep(0.972, 0.99, glint) + 0.1 * pow(glint, 8);
            float cover = 1 - smoothstep(1 - pixel, 1 + pixel, rim);
            return half4(saturate(lit) * cover, cover);
        }
        """;

    /// <summary>
    /// Compiled once, when the type is first used; a mistake in the source shows up then, not at
    /// build time.
    /// </summary>
    static readonly SKRuntimeEffect Effect = SKRuntimeEffect.CreateShader(Source, out var errors)
        ?? throw new InvalidOperationException(errors);

    readonly int _id;
    readonly SKColorF _colour;
    /// <summary>
    /// Drawn at the first Create and then shared by the shaders made for this number.
    /// </summary>
    readonly Lazy<SKShader> _plate;

    BallShader(int id)
    {
        _id = id;
        _colour = AssetLibrary.Get<ScriptConfigData>(nameof(ScriptConfigData)).BallColors[id];
        _plate = new Lazy<SKShader>(DrawPlate);
    }

    public static BallShader Of(int id)
    {
        var made = App.State<Dictionary<int, BallShader>>();
        return made.GetValueOrDefault(id) ?? (made[id] = new BallShader(id));
    }

    /// <summary>The shader for a ball that is <paramref name="pixelRadius"/> pixels large on the screen.</summary>
    public SKShader Create(Quaternion orientation, SKColorF ground, float pixelRadius)
    {
        // The pattern only names the turned vector; it matches every value, so the empty array is
        // never returned.
        float[] Axis(Vector3 axis) => Vector3.Transform(axis, orientation) is var turned ? [turned.X, turned.Y, turned.Z] : [];
        // Edges are softened by pixel on either side, in units of the ball's radius: at 65 pixels
        // that is 0.01. The radius must be above zero.
        using var uniforms = new SKRuntimeEffectUniforms(Effect)
        {
            ["colour"] = new[] { _colour.Red, _colour.Green, _colour.Blue },
            ["ground"] = new[] { ground.Red, ground.Green, ground.Blue },
            ["right"] = Axis(Vector3.UnitX),
            ["up"] = Axis(Vector3.UnitY),
            ["away"] = Axis(Vector3.UnitZ),
            ["striped"] = _id > 8 ? 1f : 0f,
            ["numbered"] = _id > 0 ? 1f : 0f,
            ["pixel"] = 0.65f / pixelRadius,
        };
        using var children = new SKRuntimeEffectChildren(Effect) { ["plate"] = _plate.Value };
        return Effect.ToShader(uniforms, children);
    }

    SKShader DrawPlate()
    {
        // Two digits are set smaller to fit the same spot. Ball 0 gets a plate too, but numbered
        // is 0 for it, so its ink is not seen.
        var style = new TextStyle(_id < 10 ? 50 : 43, SKColors.Black, SKColors.Black) { OutlineWidth = 0.015f };
        var number = new TextBlock(FormattableString.Invariant($"{_id}"), style, TextAlign.Centre, Vector2.Zero, wraps: false).Sprite;
        // The bleed is added on both sides, so that ink reaching past the text's box is kept.
        var size = Vector2.Round(number.Size + new Vector2(2 * number.Bleed));
        using var image = number.Rasterise(number.Size, (int)size.X, (int)size.Y);
        // Puts the image in the middle of the plate: one 40 by 60 pixels large moves by (12, 2).
        var centred = SKMatrix.CreateTranslation((PlateSide - size.X) / 2, (PlateSide - size.Y) / 2);
        return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(new SKCubicResampler(1, 0)), centred);
    }
}
