/*
 * Holds the GLSL text for three looks: sun and shadow per pixel, the same sun per vertex without
 * shadows, and depth only. The instanced vertex stages are the written masters, and the
 * single-copy ones are cut from them by exact text replacement when the class initialises. Such a
 * replacement changes nothing and raises no error when its text is missing, so rewording a matched
 * line in a master must be repeated in the replacement. Each fragment stage works with both forms
 * of its vertex stage because the replacements leave the out variables alone.
 */
namespace Saporia.Rendering;

/// <summary>The GLSL of the lit look: a warm sun with soft shadows, sky and ground bounce, and a light rim.</summary>
internal static class ShaderSources
{
    /// <summary>
    /// Turns a normal by a placement: the cofactor matrix does what the inverse transpose does, up to scale, without
    /// an inverse per vertex; a mirrored placement flips it back outward.
    /// </summary>
    private const string WorldNormal = """
        vec3 worldNormal(mat4 placement, vec3 normal)
        {
            mat3 m = mat3(placement);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            return normalize(cofactor * normal) * sign(dot(m[0], cofactor[0]));
        }

        """;

    /// <summary>
    /// GLSL needs a function declared before its use and #version ahead of any code, so worldNormal
    /// goes in just before main. The source must contain the exact text "void main()" once: a
    /// second match would define the function twice, and none would leave the call to it
    /// unresolved.
    /// </summary>
    private static string WithWorldNormal(string source) => source.Replace("void main()", WorldNormal + "void main()", StringComparison.Ordinal);

    /// <summary>A vertex stage for one copy per draw (raylib's DrawMesh): the placement comes as a uniform and is already in mvp.</summary>
    private static string ForOneCopy(string instanced) => instanced
        .Replace("layout(location = 10) in mat4 instanceTransform;", "uniform mat4 matModel;", StringComparison.Ordinal)
        .Replace("gl_Position = mvp * world;", "gl_Position = mvp * vec4(vertexPosition, 1.0);", StringComparison.Ordinal)
        .Replace("instanceTransform", "matModel", StringComparison.Ordinal);

    /// <summary>
    /// Here mvp carries no placement, so the vertex is moved into the world first, and that one
    /// position serves the view, the rim and the shadow lookup. Normals need their own path under
    /// uneven scale: stretched by 2 along x, a normal along (1, 1, 0) must become (1, 2, 0), which
    /// the cofactor gives, not (2, 1, 0).
    /// </summary>
    public static readonly string LitVertex = WithWorldNormal("""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        // One fixed slot for the placement in every shader: the passes share each mesh's vertex state.
        layout(location = 10) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform mat4 lightViewProj;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragLightSpace;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = worldNormal(instanceTransform, vertexNormal);
            fragLightSpace = lightViewProj * world;
            gl_Position = mvp * world;
        }
        """);

    /// <summary>
    /// Must stay below LitVertex: static fields initialise in textual order, and a null source
    /// would throw. World position still uses matModel, but gl_Position starts from the raw vertex,
    /// or a part moved by 3 would land at 6.
    /// </summary>
    public static readonly string LitVertexSingle = ForOneCopy(LitVertex);

    /// <summary>
    /// The sun wraps a little past the edge: a surface side-on to it still gets 0.25 / 1.25 = 0.2,
    /// and one at a dot of -0.25 or less gets none and skips the nine shadow reads. Points outside
    /// the map count as fully lit. The depth bias grows from 0.0008 facing the sun to 0.0025
    /// side-on, where a surface would more easily shadow itself. With 3 of 9 taps blocked and a
    /// strength of 0.55, visibility is 1 - 0.55 / 3, about 0.82. Shadow dims only the sun term,
    /// never ambient or rim.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragLightSpace;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform vec3 viewPosition;
        uniform float unlit;
        uniform float shadowStrength;
        uniform sampler2D shadowMap;
        uniform float shadowTexel;
        out vec4 finalColor;

        float sunVisibility(vec3 n)
        {
            if (shadowStrength <= 0.0) return 1.0;
            vec3 p = fragLightSpace.xyz / fragLightSpace.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = max(0.0025 * (1.0 - dot(n, -sunDirection)), 0.0008);
            float lit = 0.0;
            // Nine taps spread 1.5 texels apart keep the shadow edges soft at a bearable cost.
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                {
                    float d = texture(shadowMap, p.xy + vec2(x, y) * shadowTexel * 1.5).r;
                    lit += (p.z - bias > d) ? 0.0 : 1.0;
                }
            return mix(1.0, lit / 9.0, shadowStrength);
        }

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            if (unlit > 0.5) { finalColor = albedo; return; }
            vec3 n = normalize(fragNormal);
            vec3 toSun = -sunDirection;
            float wrap = clamp((dot(n, toSun) + 0.25) / 1.25, 0.0, 1.0);
            float sun = wrap > 0.0 ? wrap * sunVisibility(n) : 0.0;
            vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
            vec3 toEye = normalize(viewPosition - fragPosition);
            float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * 0.22;
            vec3 color = albedo.rgb * (ambient + sunColor * sun) + vec3(rim) * mix(skyColor, vec3(1.0), 0.5);
            finalColor = vec4(min(color, vec3(1.0)), albedo.a);
        }
        """;

    /// <summary>
    /// The low level's vertex stage: the same sun, sky and ground bounce and rim, worked out once per vertex instead
    /// of per pixel, with no shadow map. Shapes stay rounded and coloured alike; only highlights spread a little wider.
    /// </summary>
    public static readonly string LitVertexLow = WithWorldNormal("""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        // One fixed slot for the placement in every shader: the passes share each mesh's vertex state.
        layout(location = 10) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform vec3 viewPosition;
        out vec2 fragTexCoord;
        out vec3 fragLight;
        out vec3 fragRim;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            vec3 n = worldNormal(instanceTransform, vertexNormal);
            float wrap = clamp((dot(n, -sunDirection) + 0.25) / 1.25, 0.0, 1.0);
            fragLight = mix(groundColor, skyColor, n.y * 0.5 + 0.5) + sunColor * wrap;
            vec3 toEye = normalize(viewPosition - world.xyz);
            fragRim = vec3(pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * 0.22) * mix(skyColor, vec3(1.0), 0.5);
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * world;
        }
        """);

    /// <summary>
    /// Relies on LitVertexLow spelling its placement and gl_Position lines exactly as LitVertex
    /// does, and on being declared after it.
    /// </summary>
    public static readonly string LitVertexLowSingle = ForOneCopy(LitVertexLow);

    /// <summary>
    /// The interpolated light arrives unclamped and is limited only after the texture colour is
    /// multiplied in: albedo 0.5 under light 1.4 gives 0.7, where clamping the light first would
    /// give 0.5. The rim is added after that product, so it shows even on black surfaces.
    /// </summary>
    public const string LitFragmentLow = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragLight;
        in vec3 fragRim;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            if (unlit > 0.5) { finalColor = albedo; return; }
            finalColor = vec4(min(albedo.rgb * fragLight + fragRim, vec3(1.0)), albedo.a);
        }
        """;

    /// <summary>The shadow pass needs nothing but where each vertex lands.</summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        // One fixed slot for the placement in every shader: the passes share each mesh's vertex state.
        layout(location = 10) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * (instanceTransform * vec4(vertexPosition, 1.0)); }
        """;

    /// <summary>The depth vertex stage for one copy per draw: the placement is already in mvp.</summary>
    public static readonly string DepthVertexSingle = DepthVertex
        .Replace("layout(location = 10) in mat4 instanceTransform;", "", StringComparison.Ordinal)
        .Replace("(instanceTransform * vec4(vertexPosition, 1.0))", "vec4(vertexPosition, 1.0)", StringComparison.Ordinal);

    /// <summary>
    /// The useful result is the depth the rasteriser writes from gl_Position, which the lit stage
    /// later reads as the shadow map; the colour is only a constant. No texture or alpha is read,
    /// so a caster blocks the sun over its whole shape, and see-through parts have to be left out
    /// before drawing.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;
}
