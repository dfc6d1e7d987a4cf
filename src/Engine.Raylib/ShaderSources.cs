/*
 * Holds the vertex layout and GLSL text that vertex data and programs must agree on. Vertex
 * buffers feed the numbered locations, and InstanceBuffer.BindFrom points the instance ones at its
 * packed floats. The surface vertex stage places, turns and lights a vertex, then hands its colour
 * and a separate highlight to the fragment stage. That stage samples, cuts off what lies outside a
 * scaled-up picture, applies one effect, lays the overlay, fills in the ground and multiplies by
 * the colour; the highlight is added last, so the texture does not tint it. The GLSL repeats the
 * locations as literals, so change both together.
 */
namespace Engine.RaylibBackend;

/// <summary>The GLSL 330 programs: instanced surfaces (lit or not), and plain coloured geometry for shadows and particles.</summary>
internal static class ShaderSources
{
    /// <summary>
    /// Both vertex shaders read it as a vec3, but in different spaces: the surface one multiplies
    /// it by the instance's model matrix first, the coloured one goes straight to the view
    /// projection.
    /// </summary>
    public const int PositionLocation = 0;
    /// <summary>
    /// The surface shader turns this about the picture's centre (0.5, 0.5) before scaling and
    /// shifting it, while the overlay's coordinates get the turn only. The coloured shader passes
    /// it on unchanged.
    /// </summary>
    public const int UvLocation = 1;
    /// <summary>
    /// Read only by the surface shader, and used only while uLit is not 0. It goes through the
    /// inverse transpose of the model matrix and is normalised again, so it stays perpendicular
    /// under uneven scaling: with x scaled by 2, (1, 1, 0) becomes (0.5, 1, 0) before normalising.
    /// </summary>
    public const int NormalLocation = 2;
    /// <summary>
    /// A vec4 that the surface shader multiplies by the instance tint, so white here leaves the
    /// tint as it is. The coloured shader has no tint and uses it directly.
    /// </summary>
    public const int ColorLocation = 3;

    /// <summary>
    /// The instance's model matrix takes four locations from here, then its tint, then its parameters: texture
    /// rotation (radians), glossiness, texture offset and texture scale.
    /// </summary>
    public const int InstanceModelLocation = 4;
    /// <summary>
    /// A mat4 attribute fills one location per column, so the model matrix holds 4 to 7 and this is
    /// the next one free. BindFrom reads the tint 64 bytes into an instance, after four columns of
    /// 16 bytes.
    /// </summary>
    public const int InstanceTintLocation = 8;
    /// <summary>
    /// Starts 80 bytes into an instance, in the order InstanceBuffer.Write packs it: x rotation, y
    /// glossiness, z offset, w scale. The offset moves u only, and a scale above 1 turns clipping
    /// on. With no rotation, offset 0 and scale 2, u = 1 becomes 0.5 * 2 + 0.5 = 1.5, which lies
    /// outside 0 to 1 and so gets alpha 0.
    /// </summary>
    public const int InstanceParamsLocation = 9;

    /// <summary>
    /// Lighting is worked out per vertex: the surfaces here are flat (tiles, a table), where that matches lighting
    /// per pixel, and software rasterising pays for every instruction of the fragment shader on every pixel.
    /// </summary>
    public const string SurfaceVertex = """
        #version 330
        layout(location = 0) in vec3 inPosition;
        layout(location = 1) in vec2 inUv;
        layout(location = 2) in vec3 inNormal;
        layout(location = 3) in vec4 inColor;
        layout(location = 4) in mat4 inModel;
        layout(location = 8) in vec4 inTint;
        layout(location = 9) in vec4 inParams;

        uniform mat4 uViewProjection;
        uniform int uLit;
        uniform vec3 uAmbient;
        uniform vec3 uLightDirection;
        uniform vec3 uLightColor;
        uniform vec3 uCameraPosition;
        uniform int uPointLightCount;
        uniform vec4 uPointLights[4];
        uniform vec3 uPointLightColors[4];

        out vec2 vUv;
        out vec2 vOverlayUv;
        out float vClipped;
        out vec4 vColor;
        out vec3 vHighlight;

        void gather(vec3 n, vec3 toLight, vec3 toEye, vec3 color, float gloss, inout vec3 diffuse, inout vec3 specular)
        {
            float facing = max(dot(n, toLight), 0.0);
            diffuse += color * facing;
            if (facing > 0.0 && gloss > 0.0)
            {
                specular += color * pow(max(dot(n, normalize(toLight + toEye)), 0.0), mix(8.0, 96.0, gloss)) * gloss;
            }
        }

        void main()
        {
            vec4 world = inModel * vec4(inPosition, 1.0);
            float c = cos(inParams.x);
            float s = sin(inParams.x);
            vec2 centered = inUv - vec2(0.5);
            vec2 turned = vec2(c * centered.x - s * centered.y, s * centered.x + c * centered.y);
            vOverlayUv = turned + vec2(0.5);
            vUv = turned * inParams.w + vec2(0.5 - inParams.z, 0.5);
            vClipped = inParams.w > 1.0 ? 1.0 : 0.0;
            vec4 color = inColor * inTint;
            vHighlight = vec3(0.0);
            if (uLit != 0)
            {
                vec3 n = normalize(transpose(inverse(mat3(inModel))) * inNormal);
                vec3 toEye = normalize(uCameraPosition - world.xyz);
                vec3 diffuse = uAmbient;
                gather(n, uLightDirection, toEye, uLightColor, inParams.y, diffuse, vHighlight);
                for (int i = 0; i < uPointLightCount; i++)
                {
                    vec3 offset = uPointLights[i].xyz - world.xyz;
                    float distance = length(offset);
                    float fade = clamp(1.0 - distance / uPointLights[i].w, 0.0, 1.0);
                    gather(n, offset / max(distance, 1e-4), toEye, uPointLightColors[i] * fade * fade, inParams.y, diffuse, vHighlight);
                }
                color.rgb *= diffuse;
            }
            vColor = color;
            gl_Position = uViewProjection * world;
        }
        """;

    /// <summary>
    /// The overlay is laid over the texture with the "over" operator; opaque surfaces then lay the result over
    /// their own colour, so a picture on transparent ground shows on a coloured tile. Both are switched per batch
    /// by uniforms, so surfaces without them pay one untaken branch each.
    /// </summary>
    public const string SurfaceFragment = """
        #version 330
        in vec2 vUv;
        in vec2 vOverlayUv;
        in float vClipped;
        in vec4 vColor;
        in vec3 vHighlight;

        uniform sampler2D uTexture;
        uniform sampler2D uOverlay;
        uniform int uOverlaid;
        uniform int uOverColor;
        uniform int uEffect;
        uniform vec4 uEffectSettings;

        out vec4 fragColor;

        vec2 effectUv(vec2 uv)
        {
            if (uEffect == 1)
            {
                return uEffectSettings.x > 0.5 ? vec2(1.0 - uv.x, uv.y) : vec2(uv.x, 1.0 - uv.y);
            }
            if (uEffect == 4)
            {
                vec2 d = uv - vec2(0.5);
                float inner = max(1.0 - length(d) / max(uEffectSettings.x, 1e-4), 0.0);
                float angle = uEffectSettings.y * inner * inner;
                float c = cos(angle);
                float s = sin(angle);
                return vec2(c * d.x - s * d.y, s * d.x + c * d.y) + vec2(0.5);
            }
            return uv;
        }

        vec4 effectColor(vec4 picture)
        {
            if (uEffect == 2)
            {
                // Hue turned about the grey axis in YIQ space, chroma scaled for saturation.
                vec3 yiq = mat3(0.299, 0.596, 0.211, 0.587, -0.274, -0.523, 0.114, -0.322, 0.312) * picture.rgb;
                float angle = uEffectSettings.x * 6.2831853;
                float c = cos(angle);
                float s = sin(angle);
                yiq.yz = mat2(c, s, -s, c) * yiq.yz * uEffectSettings.y;
                vec3 rgb = mat3(1.0, 1.0, 1.0, 0.956, -0.272, -1.106, 0.621, -0.647, 1.703) * yiq;
                return vec4(clamp(rgb, 0.0, 1.0), picture.a);
            }
            if (uEffect == 3)
            {
                float edge = clamp(uEffectSettings.x, 0.0, 1.0) * 0.5;
                return vec4(0.13, 0.14, 0.2, smoothstep(0.5 - edge, 0.5 + edge + 1e-3, picture.a));
            }
            return picture;
        }

        void main()
        {
            vec2 uv = uEffect == 0 ? vUv : effectUv(vUv);
            vec4 picture = texture(uTexture, uv);
            if (vClipped > 0.5)
            {
                vec2 inside = step(vec2(0.0), uv) * step(uv, vec2(1.0));
                picture.a *= inside.x * inside.y;
            }
            if (uEffect != 0)
            {
                picture = effectColor(picture);
            }
            if (uOverlaid != 0)
            {
                vec4 overlay = texture(uOverlay, vOverlayUv);
                float alpha = overlay.a + picture.a * (1.0 - overlay.a);
                picture = vec4((overlay.rgb * overlay.a + picture.rgb * picture.a * (1.0 - overlay.a)) / max(alpha, 1e-4), alpha);
            }
            if (uOverColor != 0)
            {
                picture = vec4(mix(vec3(1.0), picture.rgb, picture.a), 1.0);
            }
            vec4 albedo = picture * vColor;
            fragColor = vec4(albedo.rgb + vHighlight, albedo.a);
        }
        """;

    /// <summary>
    /// Has no model matrix or instance attributes, so positions must arrive already in world space.
    /// It skips location 2 because nothing here is lit. The outputs vUv and vColor must keep the
    /// names and types ColoredFragment declares, or the program does not link and the ShaderProgram
    /// constructor throws.
    /// </summary>
    public const string ColoredVertex = """
        #version 330
        layout(location = 0) in vec3 inPosition;
        layout(location = 1) in vec2 inUv;
        layout(location = 3) in vec4 inColor;

        uniform mat4 uViewProjection;

        out vec2 vUv;
        out vec4 vColor;

        void main()
        {
            vUv = inUv;
            vColor = inColor;
            gl_Position = uViewProjection * vec4(inPosition, 1.0);
        }
        """;

    /// <summary>
    /// Multiplies texel and vertex colour channel by channel, alpha included: 0.5 in both gives
    /// 0.25. A white texture therefore shows the plain vertex colour, and a texture with varying
    /// alpha shapes the geometry's edges.
    /// </summary>
    public const string ColoredFragment = """
        #version 330
        in vec2 vUv;
        in vec4 vColor;

        uniform sampler2D uTexture;

        out vec4 fragColor;

        void main()
        {
            fragColor = texture(uTexture, vUv) * vColor;
        }
        """;
}
