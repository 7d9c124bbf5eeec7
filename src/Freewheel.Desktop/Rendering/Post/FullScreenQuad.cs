using Raylib_cs;

namespace Freewheel.Desktop.Rendering.Post;

/// <summary>A quad over the whole target in clip space, reading <c>texture0</c> from corner to corner: the picture passes' one shape.</summary>
internal static class FullScreenQuad
{
    /// <summary>Draws it with the shader in force reading the texture <paramref name="textureId"/>, and hands it to the driver.</summary>
    public static void Draw(uint textureId)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(-1f, -1f);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex2f(1f, -1f);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex2f(1f, 1f);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex2f(-1f, 1f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
    }
}
