using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Desktop;

/// <summary>
/// A rippling water surface: the mesh's vertices rise and fall in a few crossing waves over world
/// space and game time (so a still game holds still water), painted from the deep colour in the
/// troughs to the crest colour on top, with the sun glinting off the slopes.
/// </summary>
public sealed class WaterShader : SurfaceShader
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 matModel;
        uniform mat4 mvp;
        uniform mat4 viewProjection;
        uniform float time;
        out vec3 fragNormal;
        out vec3 worldPosition;
        out float height;
        out float viewDepth;
        float wave(vec2 p, vec2 direction, float frequency, float speed, float amplitude, out vec2 slope)
        {
            float phase = dot(p, direction) * frequency + time * speed;
            slope = direction * frequency * amplitude * cos(phase);
            return amplitude * sin(phase);
        }
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec2 s1, s2, s3;
            float h = wave(world.xz, vec2(0.8, 0.6), 0.45, 1.6, 0.22, s1)
                    + wave(world.xz, vec2(-0.5, 0.87), 0.7, 2.2, 0.12, s2)
                    + wave(world.xz, vec2(0.95, -0.3), 1.3, 3.1, 0.05, s3);
            vec2 slope = s1 + s2 + s3;
            world.y += h;
            height = h;
            worldPosition = world.xyz;
            fragNormal = normalize(vec3(-slope.x, 1.0, -slope.y));
            gl_Position = viewProjection * world;
            viewDepth = gl_Position.w;
        }
        """;

    const string Fragment = "#version 330\n" + SceneLighting.Source + """
        in vec3 fragNormal;
        in vec3 worldPosition;
        in float height;
        uniform vec4 deepColor;
        uniform vec4 crestColor;
        uniform vec3 cameraPosition;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 colour = mix(deepColor.rgb, crestColor.rgb, smoothstep(-0.25, 0.3, height));
            vec3 toEye = normalize(cameraPosition - worldPosition);
            float glint = pow(max(dot(reflect(lightDirection, n), toEye), 0.0), 40.0);
            finalColor = vec4(hazed(lit(colour, n) + lightColor * glint * 0.6), 1.0);
        }
        """;

    readonly int _time, _deep, _crest, _camera, _viewProjection;

    public WaterShader() : base(Vertex, Fragment)
    {
        _time = Location("time");
        _deep = Location("deepColor");
        _crest = Location("crestColor");
        _camera = Location("cameraPosition");
        _viewProjection = Location("viewProjection");
    }

    /// <summary>The frame's game time and camera; the view-projection is passed whole since the waves move vertices in world space.</summary>
    public void SetFrame(Camera camera)
    {
        Set(_time, (float)(Time.timeAsDouble % 10000.0));
        Set(_camera, camera.transform.position);
        SetMatrix(_viewProjection, Matrix4x4.Transpose(camera.ViewMatrix * camera.ProjectionMatrix));
    }

    public override void SetSurface(Material material)
    {
        base.SetSurface(material);
        Set(_deep, Rgba(material.HasProperty(DeepColor) ? material.GetColor(DeepColor) : material.color));
        Set(_crest, Rgba(material.HasProperty(CrestColor) ? material.GetColor(CrestColor) : material.color));
    }

    const string DeepColor = "Color_b5047fd8cf8b46c8a3233606cd9b4ae9";
    const string CrestColor = "Color_1feff18bd38e4848944f29531df203ab";
}
