/*
 * Compiles two embedded sources into one linked program, then feeds it uniforms by name. The
 * constructor runs both stages through Attach before linking, and throws if either step fails.
 * Each setter looks its name up through Locate and writes to the program in use at that moment, so
 * another program's Use in between would redirect the value.
 */
using Silk.NET.OpenGL;

namespace Limber.Desktop;

/// <summary>A GLSL program. <see cref="Use"/> it before setting its uniforms.</summary>
public sealed class Shader : IDisposable
{
    private readonly GL _gl;
    private readonly uint _program;
    private readonly Dictionary<string, int> _uniforms = [];

    /// <summary>Builds the embedded NAME.vert and NAME.frag, which leave out their "#version" line.</summary>
    public Shader(GL gl, string name, params IEnumerable<string> defines)
    {
        _gl = gl;
        _program = gl.CreateProgram();
        // GLSL wants the version line first, so the defines follow it, each on its own line, ahead
        // of the file's text.
        var header = $"#version 330 core\n{string.Concat(defines.Select(define => $"#define {define}\n"))}";
        Attach(ShaderType.VertexShader, $"{name}.vert", header);
        Attach(ShaderType.FragmentShader, $"{name}.frag", header);
        gl.LinkProgram(_program);
        if (gl.GetProgram(_program, ProgramPropertyARB.LinkStatus) == 0)
            throw new DesktopException($"Cannot link the shader {name}: {gl.GetProgramInfoLog(_program)}");
    }

    public void Use() => _gl.UseProgram(_program);

    public void Set(string uniform, int value) => _gl.Uniform1(Locate(uniform), value);

    public void Set(string uniform, float value) => _gl.Uniform1(Locate(uniform), value);

    public void Set(string uniform, Vector2 value) => _gl.Uniform2(Locate(uniform), value);

    public void Set(string uniform, Vector3 value) => _gl.Uniform3(Locate(uniform), value);

    public void Set(string uniform, Vector4 value) => _gl.Uniform4(Locate(uniform), value);

    /// <summary>In GLSL the matrix goes on the left of the vector.</summary>
    public void Set(string uniform, in Matrix4x4 value) =>
        _gl.UniformMatrix4(Locate(uniform), 1, transpose: false, in value.M11);

    public void Dispose() => _gl.DeleteProgram(_program);

    /// <summary>
    /// Asks the driver once for each name and remembers the answer. A name the program lacks gives
    /// -1, which is remembered too, and OpenGL ignores writes to it.
    /// </summary>
    private int Locate(string uniform) =>
        _uniforms.TryGetValue(uniform, out var location)
            ? location
            : _uniforms[uniform] = _gl.GetUniformLocation(_program, uniform);

    private void Attach(ShaderType type, string file, string header)
    {
        using var source = new StreamReader(
            typeof(Shader).Assembly.GetManifestResourceStream(file)
                ?? throw new FileNotFoundException(null, file)
        );
        var stage = _gl.CreateShader(type);
        // Restarting the count after the header makes line numbers in compile errors match the
        // file.
        _gl.ShaderSource(stage, $"{header}#line 1\n{source.ReadToEnd()}");
        _gl.CompileShader(stage);
        if (_gl.GetShader(stage, ShaderParameterName.CompileStatus) == 0)
            throw new DesktopException($"Cannot compile the shader {file}: {_gl.GetShaderInfoLog(stage)}");
        _gl.AttachShader(_program, stage);
        // Only marks the stage for deletion: it lives on while attached, and goes with the
        // program.
        _gl.DeleteShader(stage);
    }
}
