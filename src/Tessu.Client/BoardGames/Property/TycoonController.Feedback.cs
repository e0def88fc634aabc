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

    /// <summary>A seat's status card: its money, square and dice, and whether its turn marker pulses.</summary>
    private void ShowStatus(PlayerData seat, bool playing)
    {
        if (StatusOf(seat) is { } status)
        {
            status.SetPlayerMoney(seat);
            status.SetPlayerPlace(seat);
            status.SetPlayerDice(seat);
            ShowPlaying(seat, playing);
        }
    }

    private void ShowPlaying(PlayerData seat, bool playing)
    {
        if (StatusOf(seat) is { } status)
        {
            status.SetPlayerPlaying(playing);
            status.SetPlayerColor(seat);
        }
    }

    /// <summary>Refreshes the card widgets of a seat's status card and, for the own seat, of the deck from its hand.</summary>
    private void RefreshCards(PlayerData seat)
    {
        if (StatusOf(seat) is { } status)
        {
            status.SetPlayerPlace(seat);
            for (var i = 0; i < status.listActionCard.Length; i++)
            {
                status.listActionCard[i].Show(seat.GetCardData(i));
            }
        }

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

            StatusOf(seat)?.GetActionCard(card.index)?.PlayEffectSparkLight();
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

    /// <summary>A system balloon over the seat's piece; then runs when it has gone again.</summary>
    private void Balloon(PlayerData seat, string text, Action then)
    {
        if (AvatarOf(seat) is { IsShown: true } avatar)
        {
            avatar.SetDisplayPopupSystem(text, Guard(then));
            return;
        }

        then();
    }

    /// <summary>The piece runs so many steps of the seat's new move at dash speed; arrived runs once, when no step is left.</summary>
    private void Dash(PlayerData seat, int steps, Action arrived)
    {
        if (AvatarOf(seat) is not { IsShown: true } avatar)
        {
            arrived();
            return;
        }

        avatar.SetAvatarDash(seat, steps, Guard(() =>
        {
            if (avatar.remainPositionMove == 0)
            {
                StatusOf(seat)?.SetPlayerPlace(seat);
                arrived();
            }
        }));
    }

    /// <summary>The piece walks the seat's move; step runs after every step, and arrived when none is left.</summary>
    private void Walk(PlayerData seat, int steps, Action step, Action arrived)
    {
        if (AvatarOf(seat) is not { IsShown: true } avatar)
        {
            // Without a piece to watch, the cards still charge for every square of the move.
            for (var i = 0; i < Math.Abs(steps); i++)
            {
                step();
            }

            arrived();
            return;
        }

        avatar.SetAvatarMove(seat, steps, Guard(() =>
        {
            step();
            Sound(Constant.SoundEffect.BUTTON_TOGGLE);
            if (avatar.remainPositionMove == 0)
            {
                arrived();
            }
        }));
    }

    /// <summary>Puts a seat's piece on its square at once.</summary>
    private void Warp(PlayerData seat) => AvatarOf(seat)?.SetAvatarWarp(seat);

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
