/*
 * Takes a finished enhancement and shows it in the window or on the player's figure. UpgradeResult
 * splits the cases: the own result with a window open is stored and revealed, and DisplayResult
 * then plays the reaction and fills the outcome box; otherwise two timers are set for the effect
 * and the reaction. The own player's reaction is also sent to the server. The timers are static
 * and shared, so a newer result that needs them replaces those still pending.
 */
namespace Tessu.Items;

// The server's answer: the working pose, the reveal, the outcome line and the reaction that others see.
public sealed partial class EnhancementPanel
{
    public const int WorkingAction = 90006;
    public const float WorkingSeconds = 2.2f;
    /// <summary>
    /// Counted from the result like WorkingSeconds, so the reaction follows the effect 1.7 seconds
    /// later.
    /// </summary>
    public const float ReactionSeconds = 3.9f;

    /// <summary>
    /// Action and emote are picked together as a pair; the two lists may differ in length.
    /// </summary>
    private static readonly (int action, int emote)[] SuccessReactions = [(90002, 95003), (90007, 95007)];
    private static readonly (int action, int emote)[] FailureReactions = [(90004, 95011), (90003, 95006), (90005, 95002), (90010, 95006)];

    private static TimeUpdateDispatcher.Timer? timer1;
    private static TimeUpdateDispatcher.Timer? timer2;

    /// <summary>The last result for the own player, kept until the next request.</summary>
    public UpgradeResult? upgradeResult { get; private set; }

    /// <summary>Plays the result on whoever enhanced; the open window reveals the own one when its reveal ends.</summary>
    public static void UpgradeResult(UpgradeResult result)
    {
        var player = Player.GetPlayer(result.playerUid);
        if (result.playerUid == Player.SelfPlayerUid && instance is { } panel)
        {
            player?.PlayAnimationTimer(false, WorkingAction, WorkingSeconds, -1, 0, isExitStateWhenEnd: false);
            // Stored before the reveal starts, because OnStateExit and Skip read it from here.
            panel.upgradeResult = result;
            panel.PlayState(AnimationState.Progress);
            return;
        }

        if (player?.Main is null)
        {
            return;
        }

        player.PlayerAvatar.ClearAnimationAction();
        player.PlayerAvatar.ClearAnimationEmote();
        player.PlayAnimationTimer(false, WorkingAction, WorkingSeconds, -1, 0, isExitStateWhenEnd: false);
        timer1?.Destroy();
        timer1 = new TimeUpdateDispatcher.Timer("enhancePanel1", WorkingSeconds, 1, () => PlayOutcomeEffect(player, result.isSuccess));
        timer2?.Destroy();
        // For another player the callback returns at once, as PlayUpgradeAvatarAnim acts only on
        // the own result; it matters for an own result that came with no window open.
        timer2 = new TimeUpdateDispatcher.Timer("enhancePanel2", ReactionSeconds, 1, () => PlayUpgradeAvatarAnim(player, result));
    }

    /// <summary>The own player's reaction, which the others see too, with its sound and sparkle.</summary>
    public static void PlayUpgradeAvatarAnim(Player? player, UpgradeResult result)
    {
        if (player?.Main is not { } main || result.playerUid != Player.SelfPlayerUid)
        {
            return;
        }

        var (action, emote) = Rng.Pick(result.isSuccess ? SuccessReactions : FailureReactions);
        TCPSend.SendForceUseEmote(action);
        TCPSend.SendForceUseEmote(emote);
        GameScene.PlayAnimation(action, player);
        GameScene.PlayAnimation(emote, player);
        // A failure with no item left means the piece broke, which has its own sound.
        var sound = result.isSuccess ? "sfx_enhancement_success"
            : result.item is not null ? "sfx_enhancement_fail" : "sfx_enhancement_fail_destroy";
        AudioManager.Instance?.PlayAudio(sound, source: main.fallingGroup);
        PlayOutcomeEffect(player, result.isSuccess);
    }

    /// <summary>Shows an outcome in the window; without one, a reveal that ran out tells that nothing came.</summary>
    public void DisplayResult(UpgradeResult? result, bool skip)
    {
        // Cleared first and on each path: a new press of Confirm is accepted, Pulse ends, and a
        // Reveal still turning will not show the outcome again.
        startedEnhance = false;
        if (result is null)
        {
            if (!skip)
            {
                enhanceResultText.Says(EnhanceTexts.NoResult);
            }

            return;
        }

        PlayUpgradeAvatarAnim(Player.GetPlayer(result.playerUid), result);
        // Has to come before the outcome box is filled, since Display puts the current piece into
        // that same box.
        Display();
        if (result.item is { } item)
        {
            var type = ItemData.Get(item)?.GetItemType();
            // Only a success is tied to equipment; a failed result with another item type is shown
            // as it is.
            if (result.isSuccess && type != ItemType.EQUIPMENT)
            {
                throw new NotImplementedException($"UpgradeResult result in not supported type {type}");
            }

            ShowOutcomeBox(item);
            enhanceResultText.Text = result.isSuccess
                ? $"<color=green>{Language.GetText(EnhanceTexts.Succeeded)}</color>"
                : $"<color=yellow>{Language.GetText(EnhanceTexts.Failed)}</color>";
        }
        else
        {
            enhanceResult.Init(InventoryMapperSlot.CreateUnEquipInventory(), "");
            enhanceResultText.Text = $"<color=yellow>{Language.GetText(EnhanceTexts.Failed)}</color><br>"
                + $"<color=red>{Language.GetText(EnhanceTexts.Broke)}</color>";
        }
    }

    /// <summary>The end of the reveal shows the outcome.</summary>
    public void OnStateExit() => DisplayResult(upgradeResult, skip: false);

    /// <summary>A tap beside the window cuts the reveal short, once the answer is in.</summary>
    public void Skip()
    {
        if (startedEnhance && upgradeResult is not null)
        {
            // The mark starts its turn afresh while the outcome already shows; the flag that
            // DisplayResult clears keeps the end of that turn silent.
            PlayState(AnimationState.Progress);
            DisplayResult(upgradeResult, skip: true);
        }
    }

    private static void StopResultTimers()
    {
        timer1?.Destroy();
        timer2?.Destroy();
        (timer1, timer2) = (null, null);
    }

    private static void PlayOutcomeEffect(Player player, bool isSuccess)
    {
        // Tested again here, because a timer calls this 2.2 seconds after the test in
        // UpgradeResult.
        if (player.Main is not { } main)
        {
            return;
        }

        var effect = EffectAnimation.PlayAndDestroy(
            "fx_enhance", isSuccess ? "fx_success" : "fx_fail", 1, main.fallingGroup, player.GetHeadPositionOffset(), 0, new Vector2(25, 25),
            main);
        player.AddEffectAnimation(effect);
    }

    private void ShowOutcomeBox(Item item)
    {
        // The count is worked out from the item in the result, not from the one in the input box;
        // an item that is no equipment gets an empty text and so falls back to its own
        // description.
        var description = ItemData.Get(item) is ItemEquipmentData row && item is ItemEquipment piece
            ? Language.Format(DisplayItemPanel.UpgradesLeft, row.GetRemainingUpgrade(piece, enhanceMode))
            : "";
        enhanceResult.Init(InventoryMapperSlot.CreateDummyInventory(item), description);
    }
}
