using System.Runtime.InteropServices;
using SDL;

namespace Easel.Backends.Sdl;

/// <summary>
/// One frame's drawing as SDL is to be asked for it: clears, clips, targets and geometry with its vertices already in
/// SDL's form, kept so that a frame which asks for exactly what the window already shows can be left undrawn.
/// Buffers are kept across frames.
/// </summary>
internal sealed class SdlFrameLog
{
    private Command[] _commands = new Command[256];
    private SDL_Vertex[] _vertices = new SDL_Vertex[4096];
    private int[] _indices = new int[6144];

    public int CommandCount { get; private set; }

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<Command> Commands => _commands.AsSpan(0, CommandCount);

    public ReadOnlySpan<SDL_Vertex> VerticesOf(in Command c) => _vertices.AsSpan(c.VertexStart, c.VertexCount);

    public ReadOnlySpan<int> IndicesOf(in Command c) => _indices.AsSpan(c.IndexStart, c.IndexCount);

    public void Add(in Command command)
    {
        if (CommandCount == _commands.Length)
            Array.Resize(ref _commands, _commands.Length * 2);
        _commands[CommandCount++] = command;
    }

    /// <summary>Room for a geometry call's vertices at the end; <see cref="AddGeometry"/> then takes them.</summary>
    public Span<SDL_Vertex> ReserveVertices(int vertices)
    {
        if (VertexCount + vertices > _vertices.Length)
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, VertexCount + vertices));
        return _vertices.AsSpan(VertexCount, vertices);
    }

    /// <summary>Room for a geometry call's indices at the end; <see cref="AddGeometry"/> then takes them.</summary>
    public Span<int> ReserveIndices(int indices)
    {
        if (IndexCount + indices > _indices.Length)
            Array.Resize(ref _indices, Math.Max(_indices.Length * 2, IndexCount + indices));
        return _indices.AsSpan(IndexCount, indices);
    }

    /// <summary>Adds a geometry command over the vertices and indices just reserved.</summary>
    public void AddGeometry(Command command, int vertices, int indices)
    {
        command.VertexStart = VertexCount;
        command.VertexCount = vertices;
        command.IndexStart = IndexCount;
        command.IndexCount = indices;
        VertexCount += vertices;
        IndexCount += indices;
        Add(command);
    }

    /// <summary>Whether a kept call draws from the texture or into it.</summary>
    public bool Uses(nint texture)
    {
        foreach (ref readonly Command c in Commands)
            if (c.Texture == texture)
                return true;
        return false;
    }

    public void Clear() => CommandCount = VertexCount = IndexCount = 0;

    /// <summary>Whether both logs ask SDL for the same drawing, byte for byte.</summary>
    public bool SameAs(SdlFrameLog other) =>
        CommandCount == other.CommandCount && VertexCount == other.VertexCount && IndexCount == other.IndexCount
        && MemoryMarshal.AsBytes(Commands).SequenceEqual(MemoryMarshal.AsBytes(other.Commands))
        && MemoryMarshal.AsBytes(_vertices.AsSpan(0, VertexCount)).SequenceEqual(MemoryMarshal.AsBytes(other._vertices.AsSpan(0, VertexCount)))
        && _indices.AsSpan(0, IndexCount).SequenceEqual(other._indices.AsSpan(0, IndexCount));

    public enum Kind
    {
        Clear,
        Clip,
        Target,
        Geometry,
    }

    /// <summary>
    /// One call. Its fields leave no padding, so two commands are equal exactly when their bytes are; a texture is
    /// named by its SDL handle, which the renderer never reuses unnoticed (making or freeing a texture redraws).
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct Command
    {
        public nint Texture;
        public Kind Kind;
        public SDL_BlendMode Blend;
        public SDL_TextureAddressMode AddressMode;
        public int HasClip;
        public SDL_FColor Color;
        public SDL_Rect Clip;
        public int VertexStart;
        public int VertexCount;
        public int IndexStart;
        public int IndexCount;
    }
}
