/*
 * Turns a posed skeleton into textured quads and hands them to a draw list. Build walks the slots
 * in drawing order, works out each quad's colour, material, texture coordinates and corners, and
 * cuts it while a clipping polygon is active. Draw replays the stored quads under a tint and can
 * run repeatedly between builds. Build takes bone placements and slot tints as they stand, so the
 * skeleton has to be posed first, and a change to the material dictionaries reaches the stored
 * materials only at the next build.
 */
using System.Runtime.InteropServices;
using Tessu.Engine.Rendering;

namespace Tessu.Engine.Animation;

/// <summary>The quads of a skeleton as it was when last built. Building allocates nothing once the buffers have grown.</summary>
public sealed class SkeletonMesh
{
    private const int Corners = 4;

    /// <summary>
    /// Its count is the number of live quads: quad n owns materials[n], regions[n] and vertices 4n
    /// to 4n + 3. Anything beyond that in the arrays is left over from earlier builds.
    /// </summary>
    private readonly List<Material> materials = [];
    private readonly PolygonClipper clipper = new();
    private Vertex[] vertices = [];
    private AtlasRegion[] regions = [];
    /// <summary>
    /// Build sets it before adding a quad, so Draw can rely on it whenever there is a quad to draw.
    /// </summary>
    private SkeletonAtlas? builtFrom;

    /// <summary>Draws with the value in place of an atlas page's own material.</summary>
    public Dictionary<Material, Material> MaterialOverrides { get; } = [];

    /// <summary>Draws one slot with its own material, whose tiling and offset apply to the coordinates of the slot's region.</summary>
    public Dictionary<Slot, Material> SlotMaterials { get; } = [];

    /// <summary>Four to a quad, in drawing order.</summary>
    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, materials.Count * Corners);

    /// <summary>One for each quad.</summary>
    public ReadOnlySpan<Material> Materials => CollectionsMarshal.AsSpan(materials);

    public Rect Bounds { get; private set; }

    public void Clear()
    {
        materials.Clear();
        Bounds = default;
    }

    public void Build(Skeleton skeleton)
    {
        Clear();
        clipper.Clear();
        builtFrom = skeleton.Data.Atlas;
        var tints = skeleton.SlotTints;
        var overall = ToVector(skeleton.Color);
        foreach (var slot in skeleton.Slots)
        {
            switch (slot.Shown)
            {
                case QuadAttachment quad when slot.Color.A > 0:
                    var color = overall * ToVector(slot.Color) * new Vector4(tints.Slice(slot.Index * PoseLayout.PerSlot));
                    // The slot's own alpha can be above 0 while the skeleton's colour or a keyed
                    // fade brings the product down to 0.
                    if (color.W > 0)
                    {
                        AddQuad(skeleton.Data.Atlas, slot, quad, ToBytes(color));
                    }

                    break;
                case ClippingAttachment clip:
                    // Cuts only the quads of later slots, as those of earlier ones are already
                    // stored.
                    clipper.Set(clip.Polygon, slot.Bone.Placement);
                    break;
            }
        }

        Measure();
    }

    /// <summary>Draws the quads under the list's current transform, multiplied by a tint.</summary>
    public void Draw(DrawList list, Color tint)
    {
        Span<Vertex> tinted = stackalloc Vertex[Corners];
        bool isTinted = tint != Color.White;
        for (int quad = 0; quad < materials.Count; quad++)
        {
            // An empty slot between two swapped ones would end the batch, as its page is too large to be packed with them.
            if (SlotMaterials.Count > 0 && builtFrom!.Blanks.ShowsNothing(regions[quad], materials[quad]))
            {
                continue;
            }

            var corners = vertices.AsSpan(quad * Corners, Corners);
            for (int corner = 0; isTinted && corner < Corners; corner++)
            {
                // Tints a copy, so that the stored colours stay untinted for the next Draw.
                tinted[corner] = corners[corner] with { Color = (Color)corners[corner].Color * tint };
            }

            list.AddQuads(null, isTinted ? tinted : corners, materials[quad]);
        }
    }

    private static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);

    private static Color32 ToBytes(Vector4 color)
    {
        // Adding a half makes the cast round to nearest: 0.5 gives 127.5 + 0.5 = 128. Without the
        // clamp, a product of 2 would become 510 and wrap to 254 as a byte.
        var scaled = Vector4.ClampNative(color, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return new Color32((byte)(int)scaled.X, (byte)(int)scaled.Y, (byte)(int)scaled.Z, (byte)(int)scaled.W);
    }

    private void AddQuad(SkeletonAtlas atlas, Slot slot, QuadAttachment quad, Color32 color)
    {
        var region = quad.Region;
        var material = MaterialOf(slot, atlas.PageAt(region.Page));
        var size = atlas.PageSizes[region.Page];
        // Regions measure y down from the page's top, texture coordinates up from its bottom. On a
        // page 100 high, a region at y 10 with height 20 spans 0.7 to 0.9.
        var min = new Vector2(region.X, size.Y - region.Y - region.Height) / size;
        var max = new Vector2(region.X + region.Width, size.Y - region.Y) / size;

        ref readonly var placement = ref slot.Bone.Placement;
        var centre = Vector2.Transform(quad.Centre, placement);
        var right = Vector2.TransformNormal(quad.HalfRight, placement);
        var up = Vector2.TransformNormal(quad.HalfUp, placement);
        var corners = Append(material, region);
        corners[0] = new Vertex(centre - right - up, min, color);
        corners[1] = new Vertex(centre + right - up, new Vector2(max.X, min.Y), color);
        corners[2] = new Vertex(centre + right + up, max, color);
        corners[3] = new Vertex(centre - right + up, new Vector2(min.X, max.Y), color);
        if (clipper.IsActive)
        {
            // Takes back the quad just appended, leaving its vertices in place for the clipper to
            // read. The fan then starts at the same position and overwrites them, so the clipped
            // polygon must not lie in that memory.
            materials.RemoveAt(materials.Count - 1);
            AddFan(clipper.Clip(corners), material, region);
        }
    }

    private Material MaterialOf(Slot slot, Material page) =>
        SlotMaterials.Count > 0 && SlotMaterials.TryGetValue(slot, out var material) ? material
        : MaterialOverrides.Count > 0 && MaterialOverrides.TryGetValue(page, out material) ? material
        : page;

    /// <summary>Covers a convex polygon with quads; an odd corner left over makes the last one a triangle.</summary>
    private void AddFan(ReadOnlySpan<Vertex> polygon, Material material, AtlasRegion region)
    {
        // Five corners give the quads 0, 1, 2, 3 and 0, 3, 4, 4. Fewer than three give none, so a
        // quad clipped away entirely adds nothing.
        for (int next = 1; next + 1 < polygon.Length; next += 2)
        {
            var corners = Append(material, region);
            corners[0] = polygon[0];
            corners[1] = polygon[next];
            corners[2] = polygon[next + 1];
            corners[3] = polygon[Math.Min(next + 2, polygon.Length - 1)];
        }
    }

    private Span<Vertex> Append(Material material, AtlasRegion region)
    {
        int start = materials.Count * Corners;
        if (start == vertices.Length)
        {
            // Room goes from none to 4 quads, then doubles. Resizing replaces the array, so spans
            // from earlier calls no longer point into the live one.
            Array.Resize(ref vertices, Math.Max(4 * Corners, start * 2));
            Array.Resize(ref regions, vertices.Length / Corners);
        }

        regions[materials.Count] = region;
        materials.Add(material);
        return vertices.AsSpan(start, Corners);
    }

    private void Measure()
    {
        if (materials.Count == 0)
        {
            return;
        }

        Vector2 min = vertices[0].Position, max = min;
        foreach (ref readonly var vertex in Vertices)
        {
            min = Vector2.MinNative(min, vertex.Position);
            max = Vector2.MaxNative(max, vertex.Position);
        }

        Bounds = Rect.FromMinMax(min, max);
    }
}
