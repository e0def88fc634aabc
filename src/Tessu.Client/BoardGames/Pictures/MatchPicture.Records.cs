/*
 * Turns packets into cards and players, and supplies the wire helpers, sounds and animations
 * around them. Setup uses the constructors; later messages go through Deserialize, which finds the
 * object by its place in the array and overwrites it, so whoever holds that object sees the new
 * state. Both paths share a private Read. The fields are read one after another without tags, so
 * the order of the reads is the format, and a record for an unknown place must be skipped by its
 * full size.
 */
namespace Tessu.BoardGames;

// The pictures on the table, the players, the game's wire fields and sounds, and its animations.
public sealed partial class MatchPicture
{
    /// <summary>One picture on the table.</summary>
    public sealed class CardData
    {
        /// <summary>
        /// One byte each for index, opened, interrupt, value, type, bonus, score and couple. A
        /// field added to Read must be counted here, because setup's count check and the skip in
        /// Deserialize rely on it.
        /// </summary>
        public const int Bytes = 8;

        /// <summary>
        /// Sent to the server when the card is picked, whereas incoming messages find a card by its
        /// array place, so the two agree only if setup lists the cards in index order.
        /// </summary>
        public int index;
        public bool opened;
        public bool interrupt;
        public Tycoon.ActionCard value;
        public Tycoon.ActionCardType type;
        public BoardgameConstant.ActionBonus bonus;
        public int score;
        public int couple;

        public CardData(Packet buffer)
        {
            index = BoardgameConstant.Byte(buffer);
            Read(buffer);
        }

        /// <summary>A card's position and its seven other fields, into that card; none for a position that no card has.</summary>
        public static CardData? Deserialize(CardData[] cards, Packet buffer)
        {
            var position = BoardgameConstant.Byte(buffer);
            var card = position >= 0 && position < cards.Length ? cards[position] : null;
            if (card is null)
            {
                // The place is already read, so 8 - 1 = 7 bytes remain. Passing over them keeps
                // the next record aligned, since ParsePlayPhase reads two cards and a player in a
                // row.
                buffer.ReadBytes(Bytes - 1);
                return null;
            }

            card.Read(buffer);
            return card;
        }

        private void Read(Packet buffer)
        {
            opened = BoardgameConstant.Boolean(buffer);
            interrupt = BoardgameConstant.Boolean(buffer);
            // These casts also accept numbers that have no enum name, so code that switches on the
            // values needs a default case.
            value = (Tycoon.ActionCard)BoardgameConstant.Byte(buffer);
            type = (Tycoon.ActionCardType)BoardgameConstant.Byte(buffer);
            bonus = (BoardgameConstant.ActionBonus)BoardgameConstant.Byte(buffer);
            score = BoardgameConstant.Byte(buffer);
            couple = BoardgameConstant.Byte(buffer);
        }
    }

    /// <summary>One player at the table.</summary>
    public sealed class PlayerData
    {
        /// <summary>Index, uid, an empty name, gender, penalty, score and the blocked flag.</summary>
        public const int LeastBytes = 14;

        public int index;
        public int uid;
        public bool self;
        public string name;
        public Gender gender;
        public int penalty;
        public int score;
        public bool interrupt;

        public PlayerData(Packet buffer, int selfPlayerUID)
        {
            index = BoardgameConstant.Byte(buffer);
            uid = BoardgameConstant.Integer(buffer);
            // Settled once at setup; Deserialize leaves uid, name, gender and this flag untouched.
            self = uid == selfPlayerUID;
            // The only field of varying length. In LeastBytes an empty name accounts for 2 of the
            // 14 bytes, the others for 1 + 4 + 1 + 1 + 4 + 1 = 12.
            name = BoardgameConstant.String(buffer);
            // Numbers outside 0 to 2 move to the nearer end, so a 7 is stored as 2.
            gender = (Gender)Math.Clamp(BoardgameConstant.Byte(buffer), 0, 2);
            Read(buffer);
        }

        /// <summary>A player's position, then the penalty, the score and the blocked flag; none for a position that no player has.</summary>
        public static PlayerData? Deserialize(PlayerData[] players, Packet buffer)
        {
            var position = BoardgameConstant.Byte(buffer);
            var player = position >= 0 && position < players.Length ? players[position] : null;
            if (player is null)
            {
                // Penalty takes 1 byte, score 4 and the flag 1.
                buffer.ReadBytes(6);
                return null;
            }

            player.Read(buffer);
            return player;
        }

        private void Read(Packet buffer)
        {
            penalty = BoardgameConstant.Byte(buffer);
            score = BoardgameConstant.Integer(buffer);
            interrupt = BoardgameConstant.Boolean(buffer);
        }
    }

    /// <summary>The picture-pairs game's wire fields, bonuses and sounds.</summary>
    public static class BoardgameConstant
    {
        public const float SCORE_ANIMATION_MIN_DURATION = 0.25f;
        public const float SCORE_ANIMATION_MAX_DURATION = 3.0f;
        public const float SCORE_ANIMATION_CHANGE_SPEED = 1.0f;
        public const float BALLOON_POPUP_CHAT_DURATION = 4.0f;
        public const float BALLOON_POPUP_SYSTEM_DURATION = 4.0f;

        /// <summary>
        /// A name's place is the value of its SoundEffect, so 3 plays sfx_wedding_cheer. A new
        /// effect needs its name at the matching place and a higher bound in PlaySoundEffect.
        /// </summary>
        private static readonly string[] Sounds = ["system_vtq_menu_close01", "system_vtq_menu_open01", "system_vtq_button_toggle01", "sfx_wedding_cheer"];

        /// <summary>
        /// Read casts the received byte straight to this enum, so a 4 on the wire is SCORE_X2, and
        /// renumbering a member changes what arriving cards mean.
        /// </summary>
        public enum ActionBonus
        {
            NONE = 0,
            SCORE_50 = 1,
            SCORE_70 = 2,
            SCORE_90 = 3,
            SCORE_X2 = 4,
            SCORE_X3 = 5,
            SHUFFLE_CARD = 6,
            LOCK_CARD = 7,
            HIDE_CARD = 8,
            REVERSE_TURN = 9,
            CONTINUE_TURN = 10,
        }

        public enum SoundEffect
        {
            BUTTON_CLOSE = 0,
            BUTTON_CONFIRM = 1,
            BUTTON_TOGGLE = 2,
            GAME_RESULT_WIN = 3,
        }

        /// <summary>
        /// Overloads that take only the packet read from it; those that also take a value write it.
        /// </summary>
        public static bool Boolean(Packet packet) => Tycoon.Constant.Boolean(packet);

        public static int Byte(Packet packet) => Tycoon.Constant.Byte(packet);

        public static int Short(Packet packet) => Tycoon.Constant.Short(packet);

        public static int Integer(Packet packet) => Tycoon.Constant.Integer(packet);

        public static string String(Packet packet) => Tycoon.Constant.String(packet);

        public static void Boolean(Packet packet, bool value) => Tycoon.Constant.Boolean(packet, value);

        public static void Byte(Packet packet, int value) => Tycoon.Constant.Byte(packet, value);

        public static void Short(Packet packet, short value) => Tycoon.Constant.Short(packet, value);

        public static void Integer(Packet packet, int value) => Tycoon.Constant.Integer(packet, value);

        public static void String(Packet packet, string value) => Tycoon.Constant.String(packet, value);

        public static bool TryGetValue<T>(List<T?> list, int index, out T? value) => Tycoon.Constant.TryGetValue(list, index, out value);

        public static bool TrySetValue<T>(List<T?> list, int index, T? value) => Tycoon.Constant.TrySetValue(list, index, value);

        /// <summary>Plays at the own player, looped only for a win; none for a value that has no sound.</summary>
        public static TessuAudio? PlaySoundEffect(SoundEffect value) => (int)value is >= 0 and < 4
            ? AudioManager.Instance?.PlayAudio(Sounds[(int)value], value == SoundEffect.GAME_RESULT_WIN, Player.SelfPlayer?.Main?.SceneObject)
            : null;
    }

    /// <summary>The picture-pairs game's own animations: bounces, the name bars' slide, balloons and timed waits.</summary>
    public sealed class AnimationController : CustomAnimation
    {
        public InterruptSequence PlayBounceInitial(SceneObject transform, Action? complete) => base.PlayBounceSpawn(transform, 1.2f, 0, 0.75f, complete);

        public InterruptSequence PlayBounceSpawn(SceneObject transform, Action? complete) => base.PlayBounceSpawn(transform, 1.2f, 0, 0.5f, complete);

        /// <summary>
        /// The slide is a change of horizontal scale, so destination is a scale factor and not a
        /// position.
        /// </summary>
        public InterruptSequence PlaySlideName(RectObject transform, float destination, float duration, Action? complete) =>
            Sequence(transform, Ease.OutSine, null, complete, sequence => sequence.Append(transform.TweenScaleX(destination, duration)));

        public InterruptSequence PlayBalloonPopupChat(CanvasGroup canvas, float duration, Action? complete) =>
            Sequence(canvas.SceneObject, Ease.OutSine, () => (canvas.SceneObject.LocalScale, canvas.Alpha) = (new Vector3(0, 0, 1), 0), complete, sequence =>
            {
                (canvas.SceneObject.LocalScale, canvas.Alpha) = (Vector3.One, 0);
                sequence.Append(canvas.TweenAlpha(1, 0.15f));
                // Fading in and out takes 0.5 seconds, so a duration of 4 holds the balloon for
                // 3.5. At shorter durations the hold is dropped, but both fades still run in full.
                if (duration - 0.15f - 0.35f > 0)
                {
                    sequence.AppendInterval(duration - 0.15f - 0.35f);
                }

                sequence.Append(canvas.TweenAlpha(0, 0.35f));
            });

        public InterruptSequence PlayBalloonPopupSystem(CanvasGroup canvas, float duration, Action? complete) =>
            Sequence(canvas.SceneObject, Ease.OutSine, () => (canvas.SceneObject.LocalScale, canvas.Alpha) = (new Vector3(0, 0, 1), 0), complete, sequence =>
            {
                (canvas.SceneObject.LocalScale, canvas.Alpha) = (new Vector3(0, 0, 1), 1);
                // The balloon is opaque from the start and hidden only by its zero scale, so it
                // pops up past full size and settles back. With the closing fade that makes 0.65
                // seconds, leaving a hold of 3.35 out of 4.
                sequence.Append(canvas.SceneObject.TweenScale(new Vector3(1.2f, 1.2f, 1), 0.35f)).Append(canvas.SceneObject.TweenScale(Vector3.One, 0.15f));
                if (duration - 0.35f - 0.15f - 0.15f > 0)
                {
                    sequence.AppendInterval(duration - 0.35f - 0.15f - 0.15f);
                }

                sequence.Append(canvas.TweenAlpha(0, 0.15f));
            });

        /// <summary>
        /// Moves nothing and serves only to delay complete; a negative duration counts as zero.
        /// </summary>
        public InterruptSequence PlayTimeCount(SceneObject target, float duration, Action? complete) =>
            Sequence(target, Ease.Linear, null, complete, sequence => sequence.AppendInterval(Math.Max(duration, 0)));

        /// <summary>
        /// Joined delegates run in order, so settle puts the widget into its resting state before
        /// complete hears of it. Either may be null and then simply drops out.
        /// </summary>
        private InterruptSequence Sequence(SceneObject target, Ease ease, Action? settle, Action? complete, Action<Sequence> fill) =>
            CreateAnimationSequence(this, target, 1, LoopType.Restart, ease, false, fill, null, 0, null, settle + complete);
    }
}
