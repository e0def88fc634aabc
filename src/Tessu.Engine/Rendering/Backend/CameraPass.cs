/*
 * Draws the renderers a camera picks, then multiplies a picture of its lights over them if it has
 * an active light camera. Both passes share one DrawList and go through DrawRenderers, which ends
 * the list, so the scene's pass is closed before the light's begins. Renderers with a mask
 * interaction are drawn together with the masks that cover them.
 */
using SkiaSharp;

namespace Tessu.Engine.Rendering;

/// <summary>Draws what one camera sees onto a canvas.</summary>
internal sealed class CameraPass(RenderDevice device, DrawList list, RendererSet renderers, List<SpriteMask> masks)
{
    /// <summary>Light is soft, so its picture is drawn at half size and stretched.</summary>
    private const int LightReduction = 2;

    private readonly SKPaint lightPaint = new() { BlendMode = SKBlendMode.Modulate };
    private readonly List<SpriteMask> covering = [];

    /// <summary>How many of the pixels counted so far the light pictures took: their own lights, and their passes over the scene.</summary>
    public double LightPixels { get; private set; }

    public void Draw(Camera camera, SKCanvas canvas, Vector2 size)
    {
        if (camera.ClearsBackground)
        {
            // The screen has nothing behind it to show through.
            canvas.Clear((camera.Target == null ? camera.BackgroundColor.WithAlpha(1) : camera.BackgroundColor).ToSkia());
        }

        list.Begin(canvas, size, camera.WorldToPixels(size));
        DrawRenderers(camera, renderers.Pick(camera, camera.ViewBounds(size)));
        if (camera.LightCamera is { IsActiveAndEnabled: true } light)
        {
            ApplyLight(light, canvas, size);
        }
    }

    private void ApplyLight(Camera light, SKCanvas canvas, Vector2 size)
    {
        // Modulate multiplies alpha as well as colour, so the ambient colour is made opaque to
        // leave the scene's alpha as it is.
        var ambient = light.BackgroundColor.WithAlpha(1).ToSkia();
        var lights = renderers.Pick(light, light.ViewBounds(size));
        if (lights.IsEmpty)
        {
            // Without lights a flat multiply gives the same result with no extra surface, and
            // multiplying by white would change nothing.
            if (ambient != SKColors.White)
            {
                canvas.DrawColor(ambient, SKBlendMode.Modulate);
            }

            return;
        }

        // The extra pixel makes up for the division rounding down: a width of 101 gives 51, which
        // covers 102 once stretched.
        var surface = device.Scratch(((int)size.X / LightReduction) + 1, ((int)size.Y / LightReduction) + 1);
        surface.Edit().Clear(ambient);
        // Positions are worked out at full size and then halved, so a light at pixel 200 is drawn
        // at 100 and the canvas scale below puts it back at 200.
        list.Begin(surface.Edit(), surface.Size, light.WorldToPixels(size) * Matrix3x2.CreateScale(1f / LightReduction));
        var before = list.FilledPixels;
        DrawRenderers(light, lights);

        canvas.Save();
        canvas.Scale(LightReduction);
        surface.DrawOnto(canvas, TextureFilter.Smooth, lightPaint);
        // The stretched picture goes straight to the canvas and not through the list, so its
        // pixels are added to the count here.
        list.CountCover(size);
        canvas.Restore();
        LightPixels += list.FilledPixels - before;
    }

    private void DrawRenderers(Camera camera, ReadOnlySpan<Renderer> picked)
    {
        foreach (var renderer in picked)
        {
            try
            {
                list.Transform = renderer.SceneObject.LocalToWorld2D;
                if (renderer.MaskInteraction == MaskInteraction.None)
                {
                    renderer.Draw(list);
                }
                else
                {
                    DrawMasked(camera, renderer);
                }
            }
            catch (Exception failure)
            {
                // A renderer can throw between PushMasked and PopMasked, so the list is unwound
                // before the next one uses it. The loop then carries on with the others.
                list.Unwind();
                Log.Error($"{renderer} failed to draw: {failure}");
            }
        }

        list.End();
    }

    private void DrawMasked(Camera camera, Renderer renderer)
    {
        covering.Clear();
        foreach (var mask in masks)
        {
            if (mask.Sprite != null && camera.SeesLayer(mask.SceneObject.Layer) && mask.Covers(renderer))
            {
                covering.Add(mask);
            }
        }

        var inside = renderer.MaskInteraction == MaskInteraction.VisibleInside;
        if (covering.Count == 0)
        {
            // With no mask over it, a renderer visible only inside masks shows nothing, while the
            // other kind shows whole.
            if (!inside)
            {
                renderer.Draw(list);
            }

            return;
        }

        list.PushMasked(renderer.LocalBounds);
        renderer.Draw(list);
        list.BeginMask(inside);
        foreach (var mask in covering)
        {
            // Each sprite is placed by its own mask's transform, replacing the renderer's, which
            // is why the renderer is drawn first. DrawRenderers sets the transform afresh for the
            // next renderer.
            list.Transform = mask.SceneObject.LocalToWorld2D;
            list.AddSprite(mask.Sprite!, mask.Sprite!.Bounds, Color32.White);
        }

        list.PopMasked();
    }
}
