/*
 * Compiles one GLSL program and keeps it in a material, so the same shader lights land, water and
 * ghost previews. The setters write uniforms, which keep their value in the program until written
 * again. Callers therefore set light, frame and shadow before drawing, raise wave or ghost just
 * around the draws that need it, and put it back to zero. Draw then sends a mesh through the
 * vertex stage, which moves water, and the fragment stage, which adds light, shadow, glints and
 * ghost tint.
 */
using System.Numerics;
using Raylib_cs;

namespace Tilewright.Desktop.Rendering;

/// <summary>
/// One directional light plus a sky/ground ambient, flat vertex colours, moving water
/// (waves bend up-facing water vertices) and a ghost mode for build previews.
/// </summary>
public sealed class LitShader
{
    /// <summary>
    /// Wave phases come from world x and z, so neighbouring water tiles agree at their shared edge.
    /// Only vertices above model height 0 move, which leaves the underside still. The slope factors
    /// are the derivatives of the height sum: 0.6 * 1.7 = 1.02 and 0.4 * 0.9 = 0.36 along x, 0.6 *
    /// 1.1 = 0.66 and 0.4 * 2.1 = 0.84 along z. Change a frequency or weight and these must change
    /// too, or the lighting no longer fits the surface.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform float time;
        uniform float wave;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragWorld;
        void main() {
            vec3 pos = vertexPosition;
            vec3 n = vertexNormal;
            vec4 world = matModel * vec4(pos, 1.0);
            if (wave > 0.0 && pos.y > 0.0) {
                float p1 = time * 1.6 + world.x * 1.7 + world.z * 1.1;
                float p2 = time * 2.3 - world.x * 0.9 + world.z * 2.1;
                pos.y += wave * (sin(p1) * 0.6 + sin(p2) * 0.4);
                if (vertexNormal.y > 0.9) {
                    float dx = wave * (cos(p1) * 1.02 - cos(p2) * 0.36);
                    float dz = wave * (cos(p1) * 0.66 + cos(p2) * 0.84);
                    n = normalize(vec3(-dx, 1.0, -dz));
                }
                world = matModel * vec4(pos, 1.0);
            }
            fragWorld = world.xyz;
            fragColor = vertexColor;
            fragNormal = normalize((matNormal * vec4(n, 0.0)).xyz);
            gl_Position = mvp * vec4(pos, 1.0);
        }
        """;

    /// <summary>
    /// shadowAt averages nine depth tests for a soft edge and returns 0 (lit) outside the map. With
    /// 5 of 9 taps blocked it gives 0.56, so the sun term is scaled by 1 - 0.78 * 0.56 = 0.57;
    /// ambient is untouched. The depth bias and the small push along the normal keep a surface from
    /// shadowing itself.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragWorld;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform vec3 viewPos;
        uniform float time;
        uniform float wave;
        uniform float ghost;
        uniform int useShadow;
        uniform mat4 lightVP;
        uniform sampler2D shadowMap;
        uniform float shadowTexel;
        out vec4 finalColor;
        float shadowAt(vec3 world) {
            vec4 ls = lightVP * vec4(world, 1.0);
            vec3 p = ls.xyz / ls.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 0.0;
            float s = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    s += (p.z - 0.0005 > texture(shadowMap, p.xy + vec2(x, y) * shadowTexel * 0.8).r) ? 1.0 : 0.0;
            return s / 9.0;
        }
        void main() {
            vec3 n = normalize(fragNormal);
            float diff = max(dot(n, -lightDir), 0.0);
            if (useShadow == 1 && diff > 0.0) diff *= 1.0 - 0.78 * shadowAt(fragWorld + n * 0.02);
            vec3 amb = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
            vec3 base = fragColor.rgb * colDiffuse.rgb;
            vec3 c = base * (amb + diff * lightColor);
            float a = fragColor.a * colDiffuse.a;
            if (wave > 0.0) {
                float s = sin(fragWorld.x * 3.1 + time * 1.3) * sin(fragWorld.z * 2.7 - time * 1.1);
                c += vec3(0.10, 0.12, 0.13) * smoothstep(0.55, 0.95, s);
                vec3 v = normalize(viewPos - fragWorld);
                vec3 h = normalize(-lightDir + v);
                c += lightColor * pow(max(dot(n, h), 0.0), 48.0) * 0.45;
            }
            if (ghost > 0.0) {
                c = mix(c, vec3(0.80, 0.93, 1.0), 0.35) * (1.0 + 0.08 * sin(time * 5.0));
                a *= ghost;
            }
            finalColor = vec4(c, a);
        }
        """;

    /// <summary>
    /// Looked up once here; a name the linked program does not use gives -1, and writes to that are
    /// ignored.
    /// </summary>
    private readonly int _time, _wave, _ghost, _lightDir, _lightColor, _sky, _ground, _viewPos, _useShadow, _lightVP, _shadowMap, _shadowTexel;
    /// <summary>
    /// Kept apart from slot 0, where raylib binds the material's diffuse texture.
    /// </summary>
    private const int ShadowSlot = 10;

    public Shader Shader { get; }
    public Material Material { get; }

    /// <summary>
    /// Needs an open window, because compiling the shader requires a graphics context.
    /// </summary>
    public unsafe LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _time = Raylib.GetShaderLocation(Shader, "time");
        _wave = Raylib.GetShaderLocation(Shader, "wave");
        _ghost = Raylib.GetShaderLocation(Shader, "ghost");
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _sky = Raylib.GetShaderLocation(Shader, "skyColor");
        _ground = Raylib.GetShaderLocation(Shader, "groundColor");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _useShadow = Raylib.GetShaderLocation(Shader, "useShadow");
        _lightVP = Raylib.GetShaderLocation(Shader, "lightVP");
        _shadowMap = Raylib.GetShaderLocation(Shader, "shadowMap");
        _shadowTexel = Raylib.GetShaderLocation(Shader, "shadowTexel");
        var material = Raylib.LoadMaterialDefault();
        // Material is a struct, so the shader is set on the local copy before the property stores
        // it.
        material.Shader = Shader;
        Material = material;
    }

    public void SetLight(Vector3 direction, Vector3 colour, Vector3 sky, Vector3 ground)
    {
        // The shader takes the dot product with the reversed direction, so it must have length 1:
        // (0, -2, 0) becomes (0, -1, 0) and lights an up-facing surface fully. A zero direction
        // would give NaN.
        var d = Vector3.Normalize(direction);
        Raylib.SetShaderValue(Shader, _lightDir, d, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, colour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sky, sky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ground, ground, ShaderUniformDataType.Vec3);
    }

    public void SetFrame(float time, Vector3 viewPos)
    {
        Raylib.SetShaderValue(Shader, _time, time, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _viewPos, viewPos, ShaderUniformDataType.Vec3);
    }

    /// <summary>Turns shadows on with a map (bound to its own texture slot) or off with null.</summary>
    public void SetShadow(ShadowMap? map)
    {
        if (map == null)
        {
            Raylib.SetShaderValue(Shader, _useShadow, 0, ShaderUniformDataType.Int);
            // Unbinds the depth texture too, so it is not still bound for sampling while the map
            // is being redrawn.
            Rlgl.ActiveTextureSlot(ShadowSlot);
            Rlgl.DisableTexture();
            // Later texture binds go to the active slot, so slot 0 must be active again.
            Rlgl.ActiveTextureSlot(0);
            return;
        }
        Raylib.SetShaderValueMatrix(Shader, _lightVP, map.LightViewProjection);
        // The width of one texel in texture coordinates, which spaces the nine shadow taps.
        Raylib.SetShaderValue(Shader, _shadowTexel, 1f / ShadowMap.Size, ShaderUniformDataType.Float);
        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.EnableTexture(map.DepthTexture);
        Rlgl.ActiveTextureSlot(0);
        // A sampler uniform takes the slot number, not the texture's id.
        Raylib.SetShaderValue(Shader, _shadowMap, ShadowSlot, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _useShadow, 1, ShaderUniformDataType.Int);
    }

    /// <summary>
    /// Zero switches off both the vertex movement and the water glints.
    /// </summary>
    public void SetWave(float amplitude) => Raylib.SetShaderValue(Shader, _wave, amplitude, ShaderUniformDataType.Float);
    /// <summary>
    /// Multiplies the model's own alpha, so 0.55 on an opaque colour gives 0.55; zero means ghost
    /// mode is off, not invisible.
    /// </summary>
    public void SetGhost(float alpha) => Raylib.SetShaderValue(Shader, _ghost, alpha, ShaderUniformDataType.Float);

    /// <summary>Draws a mesh with a System.Numerics (row-vector) transform.</summary>
    public void Draw(Mesh mesh, Matrix4x4 transform) => Raylib.DrawMesh(mesh, Material, Matrix4x4.Transpose(transform));
}
