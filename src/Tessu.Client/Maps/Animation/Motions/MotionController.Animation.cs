namespace Tessu.Maps;

public sealed partial class MotionController
{
    /// <summary>The play on one layer. A layer reuses its record, so listeners tell plays apart by <see cref="Key"/>.</summary>
    public sealed class Animation
    {
        private static int lastKey = int.MinValue;

        internal Animation(int index, MotionLayer layer, string layerName)
        {
            Index = index;
            MotionLayer = layer;
            AnimatorVariableLoop = layerName + LoopSuffix;
            AnimatorVariableTimeScale = layerName + TimeScaleSuffix;
            Reset(MotionState.COMPLETE, null, DEFAULT_REPEAT_ENDLESS, 0, true, DEFAULT_TIME_SCALE, DEFAULT_LAYER_WEIGHT);
        }

        public int Key { get; private set; }

        /// <summary>The layer's index in the state machine.</summary>
        public int Index { get; }

        /// <summary>True only on a copy made by <see cref="Clone"/>.</summary>
        public bool IsDummyData { get; private set; }

        public MotionLayer MotionLayer { get; }

        public MotionState MotionState { get; internal set; }

        /// <summary>The play has entered its state, and its weight and speed are applied.</summary>
        public bool IsInitialData { get; internal set; }

        /// <summary>The stop of the play has been carried out.</summary>
        public bool IsInterruptData { get; internal set; }

        public string AnimatorVariableLoop { get; }

        public string AnimatorVariableTimeScale { get; }

        public string? Name { get; private set; }

        /// <summary>Negative is endless; 0 jumps to the end.</summary>
        public int RepeatTotal { get; private set; }

        public int RepeatCount { get; internal set; }

        public float StartTimeNormalize { get; private set; }

        /// <summary>Otherwise the last pose stays when the play completes.</summary>
        public bool IsExitStateWhenEnd { get; private set; }

        public float DefaultTimeScale { get; private set; }

        public float ActualTimeScale { get; internal set; }

        public float DefaultLayerWeight { get; private set; }

        public float ActualLayerWeight { get; internal set; }

        public bool Loop => RepeatTotal < 0;

        public bool IsFirstRound => !Loop && RepeatCount < 2;

        public bool IsLastRound => !Loop && RepeatCount >= RepeatTotal;

        public Animation Clone()
        {
            var copy = (Animation)MemberwiseClone();
            copy.IsDummyData = true;
            return copy;
        }

        internal void Reset(MotionState state, string? name, int repeat, float start, bool exitWhenEnd, float timeScale, float weight)
        {
            Key = GenerateKey();
            IsDummyData = IsInitialData = IsInterruptData = false;
            MotionState = state;
            Name = name;
            RepeatTotal = repeat;
            RepeatCount = Math.Min(repeat, 0);
            StartTimeNormalize = MathUtil.Clamp01(start);
            DefaultTimeScale = ActualTimeScale = Math.Max(0, timeScale);
            DefaultLayerWeight = ActualLayerWeight = MathUtil.Clamp01(weight);
            IsExitStateWhenEnd = exitWhenEnd;
        }

        private static int GenerateKey() => unchecked(++lastKey);
    }
}
