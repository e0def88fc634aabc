/*
 * Gathers what the own player picks during a dice phase until it is sent. A card that needs more
 * input goes through StartActionPanel, which keeps it pending while FinishActionPanel steps
 * through its panels and the TrySet methods fill in seat and variable; TryAddUseActionCard then
 * records it in the slot for its type. The Get methods deliver the choices in the form that
 * WriteDicePhase takes. The phase flag guards both ends: while it is false, additions are refused
 * and the getters return null or empty arrays.
 */
using static Tessu.BoardGames.Tycoon;

namespace Tessu.BoardGames;

public sealed partial class TycoonController
{
    /// <summary>The own player's choices in a dice phase: at most one card of each type to use, and the cards to flip and to drop.</summary>
    public sealed class DicePhaseData
    {
        /// <summary>
        /// Panel codes. GetActionPanelType answers 0 for no panel, so a code must not be 0, and
        /// each step of a sequence holds one code.
        /// </summary>
        public const int SELECT_PLAYER = 64;
        public const int SELECT_CARD = 128;
        public const int LOCK_DICE = 256;
        public const int RANGE_DICE = 512;
        public const int REPEAT_DICE = 1024;

        public bool isDicePhase;
        public UseCardData? useTargetCard;
        public UseCardData? useLandCard;
        public UseCardData? useSupportCard;
        public readonly List<CardData> listFlipCard = [];
        public readonly List<CardData> listDropCard = [];
        /// <summary>
        /// Index into listActionPanel: -1 before the first panel, and equal to the length once the
        /// last is done.
        /// </summary>
        public int countActionPanel = -1;
        public int[]? listActionPanel;
        public UseCardData? dataActionPanel;
        public Action? onActionPanelStart;
        public Action? onActionPanelFinish;

        /// <summary>
        /// Drops the choices and the pending card together with its callbacks, so nothing of one
        /// phase carries over into the next.
        /// </summary>
        public void Clear()
        {
            isDicePhase = false;
            (useTargetCard, useLandCard, useSupportCard) = (null, null, null);
            listFlipCard.Clear();
            listDropCard.Clear();
            countActionPanel = -1;
            (listActionPanel, dataActionPanel, onActionPanelStart, onActionPanelFinish) = (null, null, null, null);
        }

        public bool GetDicePhase() => isDicePhase;

        /// <summary>
        /// Changes the flag alone; recorded choices stay and show again if it is set back to true.
        /// Clear is what removes them.
        /// </summary>
        public void SetDicePhase(bool value) => isDicePhase = value;

        /// <summary>Whether the own card may be chosen for use: no card of its type has been chosen yet.</summary>
        public bool CheckUseActionCard(CardData card) => Own(card) && card.type switch
        {
            (int)ActionCardType.TARGET => useTargetCard is null,
            (int)ActionCardType.LAND => useLandCard is null,
            (int)ActionCardType.SUPPORT => useSupportCard is null,
            _ => false,
        };

        public UseCardData? GetUseTargetCard() => OwnUse(useTargetCard);

        public UseCardData? GetUseLandCard() => OwnUse(useLandCard);

        public UseCardData? GetUseSupportCard() => OwnUse(useSupportCard);

        /// <summary>
        /// Builds a new array, so a later Clear does not empty what the caller already holds.
        /// </summary>
        public CardData[] GetFlipActionCard() => isDicePhase ? [.. listFlipCard.Where(card => card.owner.self)] : [];

        /// <summary>The cards to drop, less any that is also to be used.</summary>
        public CardData[] GetDropActionCard()
        {
            if (!isDicePhase)
            {
                return [];
            }

            // Used cards are matched by key, and empty slots fall out through OfType. With keys 5
            // and 8 marked to drop and 8 also in use, just 5 is returned.
            int[] used = [.. new[] { useTargetCard, useLandCard, useSupportCard }.OfType<UseCardData>().Select(use => use.value.key)];
            return [.. listDropCard.Where(card => card.owner.self && !used.Contains(card.key))];
        }

        /// <summary>
        /// Replaces an earlier choice of the same type without asking; CheckUseActionCard is the
        /// test for a free slot. False means a card that is not the own one, a closed phase or an
        /// unknown type.
        /// </summary>
        public bool TryAddUseActionCard(CardData card, PlayerData? target, int variable)
        {
            if (!Own(card))
            {
                return false;
            }

            var use = new UseCardData(card, target, variable);
            switch (card.type)
            {
                case (int)ActionCardType.TARGET:
                    useTargetCard = use;
                    return true;
                case (int)ActionCardType.LAND:
                    useLandCard = use;
                    return true;
                case (int)ActionCardType.SUPPORT:
                    useSupportCard = use;
                    return true;
                default:
                    return false;
            }
        }

        public bool TryAddFlipActionCard(CardData card) => TryAdd(listFlipCard, card);

        public bool TryAddDropActionCard(CardData card) => TryAdd(listDropCard, card);

        /// <summary>The selection panels that a card needs before it is recorded; none for a value that no card has.</summary>
        public static int[]? SequenceActionPanel(CardData card) => (ActionCard)card.value switch
        {
            ActionCard.DESTROY_CARD => card.currentLevel == 1 ? [SELECT_PLAYER, SELECT_CARD] : [SELECT_PLAYER],
            ActionCard.STEAL_CARD => card.currentLevel is 2 or 3 ? [SELECT_PLAYER, SELECT_CARD] : [SELECT_PLAYER],
            >= ActionCard.FINANCIAL_ATTACK and <= ActionCard.KICK_BACKWARD_FAR => [SELECT_PLAYER],
            ActionCard.LOCK_DICE => [LOCK_DICE],
            ActionCard.RANGE_DICE => [RANGE_DICE],
            ActionCard.REPEAT_DICE => [REPEAT_DICE],
            >= ActionCard.REFLECT_PENALTY and <= ActionCard.ODD_DICE => [],
            _ => null,
        };

        public void StartActionPanel(CardData card, int[] listActionPanel, Action onActionPanelStart, Action onActionPanelFinish)
        {
            this.listActionPanel = listActionPanel;
            countActionPanel = -1;
            dataActionPanel = new UseCardData(card, null, Boardgame.NONE);
            (this.onActionPanelStart, this.onActionPanelFinish) = (onActionPanelStart, onActionPanelFinish);
            // Starts the sequence by stepping from -1 to 0. An empty sequence has no index 0, so
            // the finish callback runs at once and the card needs no panel.
            FinishActionPanel();
        }

        /// <summary>The next panel of the sequence, or, after the last, the card is recorded.</summary>
        public void FinishActionPanel()
        {
            if (listActionPanel is null)
            {
                return;
            }

            // The start callback runs for each panel, not once. With two panels, index 0 and 1
            // call start, and index 2 calls finish.
            countActionPanel++;
            (countActionPanel < listActionPanel.Length ? onActionPanelStart : onActionPanelFinish)?.Invoke();
        }

        /// <summary>The panel that the pending card shows now, or 0.</summary>
        public int GetActionPanelType(CardData card) =>
            IsPending(card) && listActionPanel is { } panels && countActionPanel >= 0 && countActionPanel < panels.Length
                ? panels[countActionPanel] : 0;

        /// <summary>
        /// Hands out the pending object itself, so the two setters below change what the finish
        /// callback will find.
        /// </summary>
        public UseCardData? GetActionPanelData(CardData card) => IsPending(card) ? dataActionPanel : null;

        public bool TrySetActionPanelTarget(CardData card, PlayerData? target)
        {
            if (GetActionPanelData(card) is not { } data)
            {
                return false;
            }

            data.target = target;
            return true;
        }

        public bool TrySetActionPanelVariable(CardData card, int variable)
        {
            if (GetActionPanelData(card) is not { } data)
            {
                return false;
            }

            data.variable = variable;
            return true;
        }

        private bool Own(CardData card) => isDicePhase && card.owner.self;

        private UseCardData? OwnUse(UseCardData? use) => use is not null && Own(use.value) ? use : null;

        /// <summary>
        /// Compares keys, so another object for the same card also matches; with nothing pending
        /// the comparison is false.
        /// </summary>
        private bool IsPending(CardData card) => Own(card) && dataActionPanel?.value.key == card.key;

        /// <summary>
        /// Duplicates are checked by key within the given list alone, so one card can be marked
        /// both to flip and to drop.
        /// </summary>
        private bool TryAdd(List<CardData> list, CardData card)
        {
            if (!Own(card) || list.Exists(held => held.key == card.key))
            {
                return false;
            }

            list.Add(card);
            return true;
        }

        /// <summary>A card chosen for use, with the seat it aims at and the value it needs.</summary>
        public sealed class UseCardData(CardData value, PlayerData? target, int variable)
        {
            public CardData value = value;
            /// <summary>
            /// Seat and variable stay writable, because a pending card starts with null and NONE
            /// and its panels fill them in.
            /// </summary>
            public PlayerData? target = target;
            public int variable = variable;
        }
    }
}
