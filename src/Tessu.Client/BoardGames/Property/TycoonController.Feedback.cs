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
        StatusOf(seat)?.SetPlayerPlace(seat);
        if (seat.self && board is { } tycoon)
        {
            for (var i = 0; i < tycoon.LengthActionCard(); i++)
            {
                tycoon.GetActionCard(i)?.Show(seat.GetCardData(i));
            }

            tycoon.PlayAnimationBounceCard(tycoon.activeActionPanel == 0);
        }
    }

    private void RayLight(PlayerData seat) => AvatarOf(seat)?.PlayEffectRayLight();

    private void SmashHit(PlayerData seat) => AvatarOf(seat)?.PlayEffectSmashHit();

    /// <summary>A rising signed number over the piece; nothing for 0.</summary>
    private void Amount(PlayerData seat, int amount)
    {
        if (amount != 0)
        {
            AvatarOf(seat)?.PlayEffectFloatingText(amount);
        }
    }

    private void EndFright(PlayerData seat) => AvatarOf(seat)?.StopAvatarAnimationScare();

    private void EndRoll(PlayerData seat) => AvatarOf(seat)?.StopAvatarAnimationRoll();

    /// <summary>A spark on the widget of the card's slot on its seat's plate; nothing for no card.</summary>
    private void CardSpark(PlayerData seat, CardData? card)
    {
        if (card is not null)
        {
            if (seat.self && board?.GetActionCard(card.index) is { } widget && widget.keyActionCard == card.key)
            {
                widget.PlayEffectSparkLight();
            }
            else
            {
                AvatarOf(seat)?.PlayEffectRayLight();
            }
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

    private void SquareSpark(PlaceData place) => reference.GetPlaceInfo(boardgame.GetGameIndex())?.GetBuilding(place.index)?.PlayEffectSparkLight();

    private void Shake(float power) => board?.ShakeCamera(power, SHAKE_SECONDS);

    /// <summary>A system balloon over the seat's piece; then runs when it has been shown.</summary>
    private void Balloon(PlayerData seat, string text, Action then)
    {
        if (AvatarOf(seat) is { } avatar && avatar.SceneObject.IsActive)
        {
            avatar.SetDisplayPopupSystem(text, Guard(then));
            return;
        }

        then();
    }

    /// <summary>The piece runs the seat's new move at dash speed; arrived runs once, when no step is left.</summary>
    private void Dash(PlayerData seat, int steps, Action arrived)
    {
        if (AvatarOf(seat) is not { } avatar || !avatar.SceneObject.IsActive)
        {
            arrived();
            return;
        }

        avatar.SetAvatarDash(steps, StepPosition(seat), Guard(() =>
        {
            StatusOf(seat)?.SetPlayerPlace(seat);
            arrived();
        }));
    }

    /// <summary>The piece walks the seat's move; step runs after every step, and arrived when none is left.</summary>
    private void Walk(PlayerData seat, int steps, Action step, Action arrived)
    {
        if (AvatarOf(seat) is not { } avatar || !avatar.SceneObject.IsActive)
        {
            // Without a piece to watch, the cards still charge for every square of the move.
            for (var i = 0; i < Math.Abs(steps); i++)
            {
                step();
            }

            arrived();
            return;
        }

        avatar.SetAvatarMove(steps, StepPosition(seat), () =>
        {
            step();
            Sound(Constant.SoundEffect.BUTTON_TOGGLE);
            board?.RefreshAvatarSorting();
        }, Guard(arrived));
    }

    /// <summary>Where the piece stands after so many steps of the seat's move.</summary>
    private Func<int, Vector2?> StepPosition(PlayerData seat) => step =>
        PlacePosition(FindPlaceData(seat.moveData.GetMoveStepPosition(step)));

    /// <summary>Puts a seat's piece on its square at once.</summary>
    private void Warp(PlayerData seat)
    {
        if (seat.GetPositionCurrent() is { } place && PlacePosition(place) is { } position)
        {
            AvatarOf(seat)?.SetAvatarWarp(position);
        }
    }

    /// <summary>The square's floor turns to the picture of its rating: the raised one when it has any.</summary>
    private void FloorFlip(PlaceData place, Action then)
    {
        if (reference.GetPlaceInfo(boardgame.GetGameIndex())?.GetFloor(place.index) is { } floor)
        {
            floor.PlayAnimationSwapImage(place.rating != 0 ? 1 : 0, Guard(then));
            return;
        }

        then();
    }

    /// <summary>The dice settle for a moment, and the dice display closes.</summary>
    private void CloseDiceDisplay(Action complete)
    {
        if (board is not { } tycoon)
        {
            complete();
            return;
        }

        animation.PlayTimeCount(tycoon.SceneObject, DICE_SETTLE_SECONDS, Guard(() => tycoon.HideDisplayDice(Guard(complete))));
    }

    private void ShowDisplayPopup(string header, string message, string confirm, string cancel, Action complete)
    {
        if (board is not { } tycoon)
        {
            complete();
            return;
        }

        tycoon.ShowDisplayPopup(true, new UI_DisplayPopup.PopupData
        {
            header = header,
            message = message,
            confirm = confirm,
            cancle = cancel,
            onConfirmAction = () => tycoon.HideDisplayPopup(null),
        }, Guard(complete));
    }
}
