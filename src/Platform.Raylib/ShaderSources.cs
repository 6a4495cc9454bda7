namespace Tarnik.Platform.Raylib;

/// <summary>Our GLSL 330 shaders. The vertex stage only passes raylib's vertex attributes through.</summary>
internal static class ShaderSources
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Disabled buttons: the tinted picture in luminance only.</summary>
    public const string Grey = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(g, g, g, c.a);
        }
        """;

    /// <summary>
    /// The logo's flowing light: a bright band sweeps across the picture, leaning a little, in the picture's own
    /// coordinates (the sprite's place in its atlas comes from _XOffset, _YOffset, _WidthRate, _HeightRate). With a flow
    /// texture its alpha shapes the band instead, scrolled by _MoveSpeed and repeated by _Tiling.
    /// </summary>
    public const string LogoFlash = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D _FlowTex;
        uniform int _HasFlowTex;
        uniform vec4 _FlowlightColor;
        uniform float _MoveSpeed;
        uniform vec4 _Tiling;
        uniform float _Width;
        uniform vec4 _Rect;
        uniform float _Time;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec2 local = (fragTexCoord - _Rect.xy) / max(_Rect.zw, vec2(0.00001));
            float light;
            if (_HasFlowTex == 1)
            {
                vec2 uv = local * _Tiling.xy + vec2(-_Time * _MoveSpeed * 0.25, 0.0);
                light = texture(_FlowTex, uv).a;
            }
            else
            {
                float w = clamp(0.12 * _Width, 0.02, 0.6);
                float span = 1.0 + 4.0 * w + 0.6;
                float head = mod(_Time * max(_MoveSpeed, 0.05) * 0.35, span) - 2.0 * w;
                float d = local.x + (1.0 - local.y) * 0.35 - head;
                light = 1.0 - smoothstep(0.0, w, abs(d));
            }
            vec3 glow = _FlowlightColor.rgb * _FlowlightColor.a * light * base.a;
            finalColor = vec4(base.rgb + glow, base.a);
        }
        """;
}
