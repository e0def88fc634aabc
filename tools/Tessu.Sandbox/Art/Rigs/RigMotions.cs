using Tessu.Engine.Animation;
using Tessu.Maps;

namespace Tessu.Sandbox.Art;

/// <summary>
/// A rig's clips as motions. A clip named by <see cref="Variant"/> takes the place of its base clip as a parameter goes from 0 to the
/// variant's value, which is how back views, postures, walk styles and aims are made.
/// </summary>
public sealed class RigMotions(SkeletonData rig)
{
    private const char VariantMark = '@';
    private const char ValueMark = '=';

    private readonly Dictionary<string, AnimationClip> clips = rig.Clips.ToDictionary(clip => clip.Name, clip => clip.ToAnimationClip());

    /// <summary>Every clip that is not a variant, with its variants blended in.</summary>
    public IEnumerable<(string Name, Motion? Motion)> All =>
        rig.Clips.Where(clip => !clip.Name.Contains(VariantMark)).Select(clip => (clip.Name, Find(clip.Name)));

    /// <summary>The name of a clip's variant. A variant may have variants of its own.</summary>
    public static string Variant(string clip, string parameter, float value) => $"{clip}{VariantMark}{parameter}{ValueMark}{value}";

    /// <summary>The name of the variant that plays while the unit shows its back.</summary>
    public static string FromBehind(string clip) => Variant(clip, MyDisplaySkeletonObject.BacksideParameter, 1);

    /// <summary>A blend of those motions that exist; null when none does.</summary>
    public static Motion? Mix(string parameter, params (float Threshold, Motion? Motion)[] choices)
    {
        var present = choices.Where(choice => choice.Motion is not null).Select(choice => (choice.Threshold, choice.Motion!)).ToList();
        return present.Count > 1 ? new Blend(parameter, present) : present.FirstOrDefault().Item2;
    }

    /// <summary>A machine without states that has every parameter that a variant names.</summary>
    public StateMachine NewMachine()
    {
        var machine = new StateMachine(rig.Name).Float(MyDisplaySkeletonObject.BacksideParameter);
        foreach (string variant in clips.Keys.SelectMany(name => name.Split(VariantMark).Skip(1)))
        {
            machine.Float(variant.Split(ValueMark)[0]);
        }

        return machine;
    }

    /// <summary>The first of the named clips that the rig has, with its variants blended in.</summary>
    public Motion? Find(params string[] names)
    {
        if (Array.Find(names, clips.ContainsKey) is not { } name)
        {
            return null;
        }

        string prefix = name + VariantMark;
        var variants = clips.Keys.Where(other => other.StartsWith(prefix) && other.IndexOf(VariantMark, prefix.Length) < 0)
            .Select(other => (Name: other, Parts: other[prefix.Length..].Split(ValueMark)));
        Motion? motion = clips[name];
        foreach (var group in variants.GroupBy(variant => variant.Parts[0]))
        {
            motion = Mix(group.Key, [(0, motion), .. group.Select(variant => (float.Parse(variant.Parts[1]), Find(variant.Name)))]);
        }

        return motion;
    }
}
