/*
 * Finds a shader's text by file name among the resources embedded in the running assembly and
 * returns it whole, throwing when no resource has that name.
 */
using System.Reflection;

namespace Freewheel.Desktop.Rendering;

/// <summary>The GLSL sources built into the program from Rendering/Shaders.</summary>
internal static class ShaderSource
{
    public static string Read(string fileName)
    {
        var assembly = Assembly.GetExecutingAssembly();
        using var stream = assembly.GetManifestResourceStream("Freewheel.Desktop.Rendering.Shaders." + fileName)
            ?? throw new InvalidOperationException($"The shader '{fileName}' is not built into the program.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
