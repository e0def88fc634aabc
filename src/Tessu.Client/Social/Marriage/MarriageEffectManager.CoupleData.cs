namespace Tessu.Social;

public static partial class MarriageEffectManager
{
    /// <summary>How much larger than its package draws it a couple's effect is shown.</summary>
    public const float EffectScale = 25;

    /// <summary>One couple: its two players as they were when the server last told of it, and its effect.</summary>
    public sealed class CoupleData
    {
        public int husbandUID { get; private set; }

        public int wifeUID { get; private set; }

        public Player? husbandPlayer { get => field.OrNull(); private set; }

        public Player? wifePlayer { get => field.OrNull(); private set; }

        /// <summary>0 or less: the couple shows nothing.</summary>
        public int effectID { get; private set; }

        public MarriageEffectAnimation? effectObject { get; private set; }

        public bool isPlaying { get; private set; }

        public bool isDestroyed { get; private set; }

        /// <summary>Takes new partners and effect; the players are looked up now, and a playing effect goes on as it is.</summary>
        public void Set(int husband, int wife, int effect)
        {
            (husbandUID, wifeUID, effectID) = (husband, wife, effect);
            (husbandPlayer, wifePlayer) = (Player.GetPlayer(husband), Player.GetPlayer(wife));
        }

        public bool IsExistMarriageEffect() => !isDestroyed && effectID > 0 && husbandPlayer is not null && wifePlayer is not null;

        public bool IsCoupleStayClose() => husbandPlayer is { } husband && wifePlayer is { } wife
            && AreClose(husband.IsometricFloorTile, wife.IsometricFloorTile);

        public void PlayEffect()
        {
            if (isDestroyed || isPlaying)
            {
                return;
            }

            isPlaying = true;
            DropEffect();
            effectObject = MarriageEffectAnimation.Create(effectID, this);
            effectObject.SetTransform(UIMainManager.Instance?.marriageEffectContainer, Vector3.Zero, Vector3.Zero,
                new Vector3(EffectScale, EffectScale, 1), null, EffectAnimation.SortingLayer.FOREGROUND);
            effectObject.PlayLoop();
        }

        public void StopEffect()
        {
            if (isDestroyed || !isPlaying)
            {
                return;
            }

            isPlaying = false;
            DropEffect();
        }

        /// <summary>Ends the entry for good.</summary>
        public void DestroyEffect()
        {
            isDestroyed = true;
            DropEffect();
        }

        private void DropEffect()
        {
            effectObject?.Stop();
            effectObject?.Destroy();
            effectObject = null;
        }
    }
}
