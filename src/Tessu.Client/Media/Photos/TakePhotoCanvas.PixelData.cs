namespace Tessu.Media;

public sealed partial class TakePhotoCanvas
{
    /// <summary>
    /// A picture being composed in floats, rows from the bottom up as in a texture. Layers are laid over it with straight-alpha
    /// "over"; rounding to bytes waits for the finished picture.
    /// </summary>
    public sealed class PixelData
    {
        public PixelData((int Width, int Height) size)
        {
            this.size = size;
            pixels = new Color[size.Width * size.Height];
        }

        public PixelData(Texture texture)
        {
            size = (texture.Width, texture.Height);
            pixels = Array.ConvertAll(texture.GetPixels(), pixel => (Color)pixel);
        }

        public Color[] pixels { get; }

        public (int Width, int Height) size { get; }

        /// <summary>Lays the source over this picture, its top-left corner at the offset from this one's, y downward.</summary>
        public void Merge(PixelData source, (int X, int Y) offset) => CelcPixelBlending(offset, source, this);

        /// <summary>Paints every pixel one colour and keeps its alpha: a silhouette.</summary>
        public void PixelChannel(float r, float g, float b) => CelcPixelChannel(r, g, b, this);

        public static void CelcPixelBlending((int X, int Y) offset, PixelData source, PixelData destination)
        {
            var (width, height) = source.size;
            var (destinationWidth, destinationHeight) = destination.size;
            var into = destination.pixels;
            for (var i = 0; i < source.pixels.Length; i++)
            {
                var upper = source.pixels[i];
                if (upper.A == 0)
                {
                    continue;
                }

                var x = offset.X + (i % width);
                var fromTop = offset.Y + (height - 1 - (i / width));
                if (x < 0 || x >= destinationWidth || fromTop < 0 || fromTop >= destinationHeight)
                {
                    continue;
                }

                var at = ((destinationHeight - 1 - fromTop) * destinationWidth) + x;
                into[at] = upper.A == 1 || into[at].A == 0 ? upper : GetColorBlending(upper, into[at]);
            }
        }

        /// <summary>"Over" on straight colours, unrounded; the upper alpha is never 0.</summary>
        public static Color GetColorBlending(Color upper, Color lower)
        {
            var alpha = upper.A + (lower.A * (1 - upper.A));
            var below = (1 - upper.A) * lower.A;
            return new Color(
                ((upper.R * upper.A) + (below * lower.R)) / alpha,
                ((upper.G * upper.A) + (below * lower.G)) / alpha,
                ((upper.B * upper.A) + (below * lower.B)) / alpha,
                alpha);
        }

        public static void CelcPixelChannel(float r, float g, float b, PixelData destination)
        {
            var pixels = destination.pixels;
            for (var i = 0; i < pixels.Length; i++)
            {
                pixels[i] = new Color(r, g, b, pixels[i].A);
            }
        }
    }
}
