/*
 * Stores a state machine and rebuilds it by calling the machine's own building methods. Clips go
 * into one list ahead of the states, and motions refer to them by position, so a clip used by
 * several states is stored once and is a single object again after reading. Transition targets,
 * parameters and behaviours are referred to by name instead. Both directions must keep the same
 * order of fields, which the reading side gets from the left-to-right evaluation of arguments.
 */
using Tessu.Engine.Assets;
using Tessu.Engine.Rendering;

namespace Tessu.Engine.Animation;

internal sealed class StateMachineCodec() : AssetCodec<StateMachine>("state machine")
{
    /// <summary>
    /// Limits how far ReadMotion recurses, since the nesting comes from the data. The outermost
    /// blend has depth 0, so 16 may be nested and a seventeenth is refused, while a clip at depth
    /// 16 still loads.
    /// </summary>
    private const int DeepestBlend = 16;

    /// <summary>
    /// The numeric values are stored, so a new kind belongs at the end; moving one would change the
    /// meaning of data already written.
    /// </summary>
    private enum MotionKind : byte
    {
        None,
        Clip,
        Blend,
    }

    protected override void Write(AssetWriter writer, StateMachine machine)
    {
        List<AnimationClip> clips = [.. machine.Clips];
        writer.Write(machine.Name);
        writer.WriteList(machine.Parameters.Values, parameter =>
        {
            writer.Write(parameter.Name);
            writer.Write((byte)parameter.Kind);
            writer.Write(parameter.Initial);
        });
        writer.WriteList(clips, clip => WriteClip(writer, clip));
        WriteStates(writer, machine.Base, clips);
        // A new machine already has its base layer, so that one is stored above without name or
        // weight and skipped here.
        writer.WriteList(machine.Layers.Skip(1).ToList(), layer =>
        {
            writer.Write(layer.Name);
            writer.Write(layer.Weight);
            WriteStates(writer, layer, clips);
        });
    }

    protected override StateMachine Read(AssetReader reader)
    {
        var machine = new StateMachine(reader.ReadName());
        reader.ReadEach(() =>
            machine.Add(new MachineParameter(reader.ReadString(), reader.ReadEnum<ParameterKind>(), reader.ReadDouble())));
        var clips = reader.ReadList(() => ReadClip(reader));
        ReadStates(reader, machine.Base, clips);
        reader.ReadEach(() => ReadStates(reader, machine.Layer(reader.ReadString(), reader.ReadSingle()), clips));
        return machine;
    }

    private static void WriteClip(AssetWriter writer, AnimationClip clip)
    {
        writer.Write(clip.Name);
        writer.Write(clip.Duration);
        writer.Write(clip.Loops);
        writer.WriteList(clip.PropertyTracks, track =>
        {
            writer.Write(track.Path);
            // Looking the property up while writing makes one that is not built in fail here,
            // before it gets into data that ReadClip would refuse.
            writer.Write(BuiltInProperty(track.Property.Name).Name);
            writer.WriteCurve(track.Curve);
            writer.Write(track.IsRelative);
        });
        writer.WriteList(clip.FrameTracks, track =>
        {
            // Frames come before the path, unlike in a property track, because ReadClip reads the
            // arguments of Frames in that order.
            writer.WriteList(track.Frames, writer.WriteReference);
            writer.Write(track.Path);
        });
        writer.WriteList(clip.Events, raised =>
        {
            writer.Write(raised.At);
            writer.Write(raised.Name);
        });
    }

    private static AnimationClip ReadClip(AssetReader reader)
    {
        var clip = new AnimationClip(reader.ReadString(), reader.ReadSingle(), reader.ReadBoolean());
        clip.PropertyTracks.AddRange(reader.ReadList(() =>
            new PropertyTrack(reader.ReadString(), BuiltInProperty(reader.ReadString()), reader.ReadCurve(), reader.ReadBoolean())));
        reader.ReadEach(() => clip.Frames(reader.ReadList(reader.ReadRequired<Sprite>), reader.ReadString()));
        reader.ReadEach(() => clip.Event(reader.ReadSingle(), reader.ReadString()));
        return clip;
    }

    private static AnimatedProperty BuiltInProperty(string name) =>
        AnimatedProperty.FindBuiltIn(name) ?? throw new InvalidDataException($"A package cannot animate the property '{name}'.");

    private static void WriteStates(AssetWriter writer, MachineLayer layer, List<AnimationClip> clips)
    {
        WriteTransitions(writer, layer.AnyStateTransitions);
        writer.WriteList(layer.States.Values, state =>
        {
            writer.Write(state.Name);
            WriteMotion(writer, state.Motion, clips);
            writer.Write(state.Speed);
            writer.WriteOptional(state.SpeedParameter);
            WriteTransitions(writer, state.Transitions);
            writer.WriteList(state.Behaviours, type => writer.Write(type.Name));
        });
    }

    private static void ReadStates(AssetReader reader, MachineLayer layer, AnimationClip[] clips)
    {
        layer.AnyStateTransitions.AddRange(ReadTransitions(reader));
        reader.ReadEach(() =>
        {
            // The arguments of State are read before those of AtSpeed, which matches the order of
            // name, motion, speed and speed parameter in WriteStates.
            var state = layer.State(reader.ReadString(), ReadMotion(reader, clips, 0)).AtSpeed(reader.ReadSingle(), reader.ReadOptional());
            state.Transitions.AddRange(ReadTransitions(reader));
            // Find knows only the behaviours registered through PackageBehaviours.Allow, so they
            // must be registered before a machine that names them is read; an unknown name throws.
            state.Behaviours.AddRange(reader.ReadList(reader.ReadString).Select(PackageBehaviours.Find));
        });
    }

    private static void WriteMotion(AssetWriter writer, Motion? motion, List<AnimationClip> clips)
    {
        switch (motion)
        {
            case AnimationClip clip:
                writer.Write((byte)MotionKind.Clip);
                // The list must hold each clip that a motion uses: IndexOf gives -1 for one it
                // lacks, and ReadIndex refuses that on loading.
                writer.Write7BitEncodedInt(clips.IndexOf(clip));
                break;
            case Blend blend:
                writer.Write((byte)MotionKind.Blend);
                writer.Write(blend.Parameter);
                writer.WriteList(blend.Children, child =>
                {
                    writer.Write(child.Threshold);
                    WriteMotion(writer, child.Motion, clips);
                });
                break;
            default:
                writer.Write((byte)MotionKind.None);
                break;
        }
    }

    /// <summary>
    /// Only a state itself may have no motion. Children of a blend start at depth 1, where None
    /// falls through to the exception, so the null-forgiving mark on the recursive call holds.
    /// </summary>
    private static Motion? ReadMotion(AssetReader reader, AnimationClip[] clips, int depth) => (MotionKind)reader.ReadByte() switch
    {
        MotionKind.None when depth == 0 => null,
        MotionKind.Clip => clips[reader.ReadIndex(clips.Length)],
        MotionKind.Blend when depth < DeepestBlend =>
            new Blend(reader.ReadString(), reader.ReadList(() => (reader.ReadSingle(), ReadMotion(reader, clips, depth + 1)!))),
        _ => throw new InvalidDataException("A state's motion is damaged."),
    };

    /// <summary>
    /// The target is kept by name, so a transition may lead to a state that is stored later,
    /// without a second pass to connect them.
    /// </summary>
    private static void WriteTransitions(AssetWriter writer, List<Transition> transitions) => writer.WriteList(transitions, transition =>
    {
        writer.Write(transition.Target);
        writer.Write(transition.AtEnd);
        writer.Write(transition.Fade);
        writer.WriteList(transition.Conditions, condition =>
        {
            writer.Write(condition.Parameter);
            writer.Write((byte)condition.Comparison);
            writer.Write(condition.Value);
        });
    });

    private static Transition[] ReadTransitions(AssetReader reader) => reader.ReadList(() => new Transition(
        reader.ReadString(), reader.ReadBoolean(), reader.ReadSingle(),
        reader.ReadList(() => new When(reader.ReadString(), reader.ReadEnum<Comparison>(), reader.ReadDouble()))));
}
