using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

// What the events show on the board: effects over the pieces, cards and squares, banners, popups and the pieces' moves. Each
// takes its completion, and calls it when the animation is over.
public sealed partial class TycoonController
{
    public const float DICE_DISPLAY_DELAY = 2;
    public const float DICE_SETTLE_SECONDS = 1.5f;
    public const float SHAKE_STRONG = 40;
    public const float SHAKE_LIGHT = 10;
    public const float SHAKE_SECONDS = 0.2f;

    private static void Sound(Constant.SoundEffect effect) => Constant.PlaySoundEffect(effect);

    private void Redraw() => RefreshTycoonDisplay(null);

    /// <summary>Refreshes the card widgets of a seat's status plate from its hand.</summary>
    private void RefreshCards(PlayerData seat)
    {
        // PENDING UI_ActionCard.SetActionCard: show each slot's card, its level, whether it is hidden or locked, and enable the filled ones
    }

    private void RayLight(PlayerData seat)
    {
        // PENDING UI_PlayerAvatar.PlayEffectRayLight: a ray of light over the seat's piece
    }

    private void SmashHit(PlayerData seat)
    {
        // PENDING UI_PlayerAvatar.PlayEffectSmashHit: a smash over the seat's piece
    }

    /// <summary>A rising signed number over the piece; nothing for 0.</summary>
    private void Amount(PlayerData seat, int amount)
    {
        if (amount != 0)
        {
            // PENDING UI_PlayerAvatar.PlayEffectFloatingText: the amount rises over the seat's piece
        }
    }

    private void EndFright(PlayerData seat)
    {
        // PENDING UI_PlayerAvatar.StopAvatarAnimationScare: the seat's piece stops being frightened
    }

    private void EndRoll(PlayerData seat)
    {
        // PENDING UI_PlayerAvatar.StopAvatarAnimationRoll: the seat's piece stops its rolling pose
    }

    /// <summary>A spark on the widget of the card's slot on its seat's plate; nothing for no card.</summary>
    private void CardSpark(PlayerData seat, CardData? card)
    {
        if (card is not null)
        {
            // PENDING UI_ActionCard.PlayEffectSparkLight: a spark on the card widget of the card's slot on the seat's plate
        }
    }

    private void CardSparks(PlayerData seat, IEnumerable<CardData?> cards)
    {
        foreach (var card in cards)
        {
            CardSpark(seat, card);
        }
    }

    /// <summary>A spark on every card that the seat's disarm mode blocks.</summary>
    private void DisarmSparks(PlayerData seat) => CardSparks(seat, seat.GetDisarmCard());

    private void SquareSpark(PlaceData place)
    {
        // PENDING UI_PlaceBuilding.PlayEffectSparkLight: a spark on the square's building
    }

    private void Shake(float power)
    {
        // PENDING UI_Tycoon.ShakeCamera: shake the board's camera with this power for SHAKE_SECONDS
    }

    /// <summary>A system balloon over the seat's piece; then runs when it has been shown.</summary>
    private void Balloon(PlayerData seat, string text, Action then)
    {
        // PENDING UI_PlayerAvatar.SetDisplayPopupSystem: show the text in a balloon over the seat's piece, then go on
        then();
    }

    /// <summary>The piece runs the seat's new move at dash speed; arrived runs once, when no step is left.</summary>
    private void Dash(PlayerData seat, int steps, Action arrived)
    {
        // PENDING UI_PlayerAvatar.SetAvatarDash: run the piece along its move step by step, and go on when no step is left
        arrived();
    }

    /// <summary>The piece walks the seat's move; step runs after every step, and arrived when none is left.</summary>
    private void Walk(PlayerData seat, int steps, Action step, Action arrived)
    {
        // PENDING UI_PlayerAvatar.SetAvatarMove: walk the piece along its move step by step, calling back after each
        for (var i = 0; i < steps; i++)
        {
            step();
        }

        arrived();
    }

    /// <summary>The square's floor turns to the picture of its rating: the raised one when it has any.</summary>
    private void FloorFlip(PlaceData place, Action then)
    {
        // PENDING UI_PlaceFloor.PlayAnimationSwapImage: turn the square's floor to picture 1 when it is rated, else 0, then go on
        then();
    }

    /// <summary>The dice settle for a moment, and the dice display closes.</summary>
    private void CloseDiceDisplay(Action complete)
    {
        // PENDING AnimationController.PlayTimeCount: wait DICE_SETTLE_SECONDS on the board panel
        // PENDING UI_Tycoon.HideDisplayDice: close the dice display, then go on
        complete();
    }

    private void ShowDisplayPopup(string header, string message, string confirm, string cancel, Action complete)
    {
        // PENDING UI_Tycoon.ShowDisplayPopup: show the popup with these texts over the hidden panels; its confirm hides it again
        complete();
    }
}
