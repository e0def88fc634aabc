/*
 * Blends the sampled clips of an animator's layers into one value or sprite per target, then
 * writes the results to the scene. Layers are mixed in the order given, each over the result of
 * those before it, and nothing is written until the last is mixed. The two tables outlive a call,
 * because their entries remember the value from before the animation and whether the last call
 * drove them.
 */
using Tessu.Engine.Rendering;
using Tessu.Engine.UI;

namespace Tessu.Engine.Animation;

/// <summary>
/// Writes what an animator's layers play to its object and children. What no clip drives any more gets its old value back.
/// </summary>
internal sealed class PropertyMixer(SceneObject root)
{
    private const float DecidingWeight = 0.5f;

    private readonly OrderedDictionary<(string Path, AnimatedProperty Property), Number> numbers = [];
    private readonly OrderedDictionary<string, Picture> pictures = [];

    public void Apply(ReadOnlySpan<LayerPlayback> layers)
    {
        foreach (var layer in layers)
        {
            if (layer.Weight > 0)
            {
                MixLayer(layer);
            }
        }

        for (int index = 0; index < numbers.Count; index++)
        {
            numbers.GetAt(index).Value.Write();
        }

        for (int index = 0; index < pictures.Count; index++)
        {
            pictures.GetAt(index).Value.Write();
        }
    }

    private void MixLayer(LayerPlayback layer)
    {
        foreach (var (_, number) in numbers)
        {
            number.BeginLayer();
        }

        foreach (var (clip, progress, share) in layer.Samples)
        {
            float weight = share * layer.Weight;
            foreach (var track in clip.PropertyTracks)
            {
                NumberOf(track)?.Mix(track.Curve.Evaluate(progress), track.IsRelative, weight);
            }

            // Sprites cannot be blended, so a sample sets one only from half the full weight up. A
            // share of 0.8 in a layer of weight 0.5 gives 0.4 and sets none; if several qualify,
            // the last one mixed wins.
            if (weight >= DecidingWeight)
            {
                foreach (var track in clip.FrameTracks)
                {
                    PictureOf(track)?.Wanted = track.At(progress);
                }
            }
        }
    }

    private Number? NumberOf(PropertyTrack track)
    {
        var key = (track.Path, track.Property);
        // A destroyed target is looked up again, so an object that has since taken its path is
        // animated in its place.
        if (numbers.TryGetValue(key, out var number) && !number.Target.IsDestroyed)
        {
            return number;
        }

        return Find(track.Path) is { } target ? numbers[key] = new Number(target, track.Property) : null;
    }

    private Picture? PictureOf(FrameTrack track)
    {
        if (pictures.TryGetValue(track.Path, out var picture) && !picture.Target.IsDestroyed)
        {
            return picture;
        }

        return Find(track.Path) is { } target ? pictures[track.Path] = new Picture(target) : null;
    }

    private SceneObject? Find(string path) => path.Length == 0 ? root : root.Find(path);

    private sealed class Number(SceneObject target, AnimatedProperty property)
    {
        private float rest;
        private float below;
        private float value;
        private bool isDriven;
        private bool wasDriven;

        public SceneObject Target => target;

        public void BeginLayer() => below = value;

        public void Mix(float keyed, bool isRelative, float weight)
        {
            if (!isDriven)
            {
                // The resting value is read only when driving begins. On later calls the property
                // holds animated output, and reading that would make relative tracks drift.
                rest = wasDriven ? rest : property.Get(target);
                value = below = rest;
                isDriven = true;
            }

            // Samples of one layer all measure from the same value below, so they cross-fade: over
            // 10, samples of 20 at 0.25 and 40 at 0.75 add 2.5 and 22.5 and give 35.
            value += ((isRelative ? rest + keyed : keyed) - below) * weight;
        }

        public void Write()
        {
            // The first call after driving ends still writes, to put the resting value back; from
            // then on the property is left to other code.
            bool isDue = isDriven || wasDriven;
            (wasDriven, isDriven) = (isDriven, false);
            if (isDue && !target.IsDestroyed)
            {
                property.Set(target, wasDriven ? value : rest);
            }
        }
    }

    private sealed class Picture(SceneObject target)
    {
        private Sprite? rest;
        private bool wasDriven;

        public SceneObject Target => target;

        public Sprite? Wanted { get; set; }

        public void Write()
        {
            if (Wanted is null && !wasDriven)
            {
                return;
            }

            var (renderer, image) = (target.GetComponent<SpriteRenderer>(), target.GetComponent<Image>());
            rest = wasDriven ? rest : renderer?.Sprite ?? image?.Sprite;
            renderer?.Sprite = Wanted ?? rest;
            image?.Sprite = Wanted ?? rest;
            (wasDriven, Wanted) = (Wanted is not null, null);
        }
    }
}
