using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;

namespace RiduruvOzazeziz.Bench;

/// <summary>
/// 100,000 triangles with a colour per vertex (a jittered grid over a 1024x768 window, drawn by SDL's
/// software renderer offscreen): a whole frame of the interface toolkit (event system, layout, canvas
/// walk, vertex transform and batching) against the same vertices and indices sent straight to the
/// renderer's geometry call. Targets: the toolkit frame at most 1.2 times the direct call, and the
/// toolkit's own work at most 1 ms a frame.
/// </summary>
public class CanvasGeometryBenchmark : DrawingBenchmark
{
    private const int Columns = 250, Rows = 200; // 50,000 cells, two triangles each

    protected override void BuildScene()
    {
        (int width, int height) = Sdl.WindowSize;
        (Vertex2D[] vertices, int[] indices) = JitteredGrid(width, height);
        (Vertices, Indices) = (vertices, indices);
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        var meshObject = new SceneObject("Mesh", canvasObject);
        RectTransform rect = meshObject.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        meshObject.AddComponent<FixedMesh>().Set(vertices, indices);
    }

    private static (Vertex2D[] Vertices, int[] Indices) JitteredGrid(int width, int height)
    {
        var random = new Random(7);
        var vertices = new Vertex2D[(Columns + 1) * (Rows + 1)];
        for (int y = 0; y <= Rows; y++)
        {
            for (int x = 0; x <= Columns; x++)
            {
                bool inner = x > 0 && y > 0 && x < Columns && y < Rows;
                float jx = inner ? (float)(random.NextDouble() - 0.5) * 0.6f : 0f, jy = inner ? (float)(random.NextDouble() - 0.5) * 0.6f : 0f;
                var position = new Vector2((x + jx) * width / Columns, (y + jy) * height / Rows);
                var colour = new Color((float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble());
                vertices[y * (Columns + 1) + x] = new Vertex2D(position, colour, Vector2.Zero);
            }
        }
        var indices = new int[Columns * Rows * 6];
        int i = 0;
        for (int y = 0; y < Rows; y++)
        {
            for (int x = 0; x < Columns; x++)
            {
                int a = y * (Columns + 1) + x, b = a + 1, c = a + Columns + 1, d = c + 1;
                (indices[i], indices[i + 1], indices[i + 2], indices[i + 3], indices[i + 4], indices[i + 5]) = (a, b, d, a, d, c);
                i += 6;
            }
        }
        return (vertices, indices);
    }

    /// <summary>A graphic whose mesh is given vertex for vertex, as the picture view's region meshes are.</summary>
    private sealed class FixedMesh : Graphic
    {
        private Vertex2D[] _vertices = [];
        private int[] _indices = [];

        public void Set(Vertex2D[] vertices, int[] indices)
        {
            (_vertices, _indices) = (vertices, indices);
            SetVerticesDirty();
        }

        protected override void OnPopulateMesh(MeshBuilder mesh)
        {
            mesh.Reserve(_vertices.Length, _indices.Length);
            foreach (Vertex2D v in _vertices)
                mesh.AddVert(v.Position, v.Color, v.Uv);
            for (int i = 0; i < _indices.Length; i += 3)
                mesh.AddTriangle(_indices[i], _indices[i + 1], _indices[i + 2]);
        }
    }
}
