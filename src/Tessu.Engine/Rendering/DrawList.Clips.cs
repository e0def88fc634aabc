using SkiaSharp;

namespace Tessu.Engine.Rendering;

public sealed partial class DrawList
{
    private readonly Stack<(int SaveCount, Vector2 Min, Vector2 Max)> clips = new();
    private readonly SKPaint maskPaint = new();

    // Rounded panels clip every frame, so one rectangle is kept and reshaped for each.
    private readonly SKRoundRect rounded = new();
    private Vector2 clipMin;
    private Vector2 clipMax;

    /// <summary>Keeps drawing inside a rectangle, under the current transform, until <see cref="PopClip"/>. Clips nest.</summary>
    public void PushClip(Rect rect, float cornerRadius = 0)
    {
        var box = Narrow(rect);
        if (cornerRadius > 0)
        {
            rounded.SetRect(box, cornerRadius * PixelScale, cornerRadius * PixelScale);
            canvas.ClipRoundRect(rounded, antialias: true);
        }
        else
        {
            canvas.ClipRect(box);
        }
    }

    public void PopClip()
    {
        batch.Flush();
        (int saveCount, clipMin, clipMax) = clips.Pop();
        canvas.RestoreToCount(saveCount);
    }

    /// <summary>Starts a group within a rectangle. Draw its content, call <see cref="BeginMask"/>, draw the mask, then pop.</summary>
    public void PushMasked(Rect rect)
    {
        PushClip(rect);
        canvas.SaveLayer();
    }

    /// <summary>What is drawn from here on is the mask: the group shows only where it is opaque, or only where it is not.</summary>
    public void BeginMask(bool showInside = true)
    {
        batch.Flush();
        maskPaint.BlendMode = showInside ? SKBlendMode.DstIn : SKBlendMode.DstOut;
        canvas.SaveLayer(maskPaint);
    }

    public void PopMasked() => PopClip();

    /// <summary>Whether any of a rectangle, under the current transform, lies inside the clip.</summary>
    internal bool Shows(Rect rect) => rect.Transformed(toPixels).Overlaps(Rect.FromMinMax(clipMin, clipMax));

    /// <summary>Closes whatever a failed drawing left open.</summary>
    internal void Unwind()
    {
        while (clips.Count > 0)
        {
            PopClip();
        }
    }

    private SKRect Narrow(Rect rect)
    {
        batch.Flush();
        clips.Push((canvas.Save(), clipMin, clipMax));
        var box = rect.Transformed(toPixels);
        clipMin = Vector2.Max(clipMin, box.Min);
        clipMax = Vector2.Min(clipMax, box.Max);
        return box.ToSkia();
    }
}
