/*
 * Checks how an avatar is described on the wire, dressed, hidden, animated and released. Each test
 * opens the stage, changes an avatar and usually calls Settle so that pending rigs and packages
 * arrive; leaving Settle out between two calls is how the tests make a load overlap a later
 * change. Clothing is judged by comparing the texture on a rig slot (TextureOn) with the one in
 * the item's package (Packaged). The remaining tests feed packets or JSON to the parsers,
 * including input that is cut short or malformed.
 */
using Newtonsoft.Json.Linq;
using Tessu.Avatars;
using Tessu.Content;
using Tessu.Maps;
using Tessu.Net;
using Tessu.Work;

namespace Tessu.Client.Tests.Avatars;

public sealed class PlayerAvatarTests : AvatarStage
{
    private const int StrawHat = 110001;
    private const int Beanie = 110002;

    [Fact]
    public void TheAppearanceRecordHasItsWireLayout()
    {
        Open();
        var look = new NewPlayerAppearance { colorHairMain = 0x11223344, nose = 0x0102 };
        look.SetAppearance(AppearanceType.HEAD, 7);
        // Little-endian fields: the head as 4 bytes, 36 zero bytes, the nose as 4, then 14 colours
        // of 8 bytes, 156 bytes in all. 0x0102 becomes 02010000, and a colour left unset is
        // written as FFFFFFFF00000000.
        string expected = "07000000" + new string('0', 72) + "02010000" + "4433221100000000"
            + string.Concat(Enumerable.Repeat("FFFFFFFF00000000", 13));

        Assert.Equal(expected, System.Convert.ToHexString(look.GetBytes()));
        Assert.Equivalent(look, NewPlayerAppearance.ReadAppearancePacket(new Packet(look.GetBytes())));
    }

    [Fact]
    public void A_record_cut_short_reads_as_none_and_drops_the_message_that_carries_it()
    {
        Open();
        byte[] record = new NewPlayerAppearance().GetBytes();

        // One byte short, 155 of 156, already gives null and logs exactly one error.
        Assert.Null(NewPlayerAppearance.ReadAppearancePacket(new Packet(record.AsSpan(1))));
        Assert.Equal([NewPlayerAppearance.CutShort], Stage.Errors);

        TCPReceive.Init();
        var change = new Packet().Write(7).Write(record[..100]);
        // The same shortage inside a message must throw, so that the handler does not go on with a
        // missing look.
        Assert.Throws<InvalidDataException>(() => TCPReceive.methodReceive[TCPCommand.APPEARANCE_SET](new Packet(change.GetByteArray())));
    }

    /// <summary>
    /// An item that cannot be worn costs the card only itself, but a record cut short leaves nothing after it to read. Away from the
    /// character list a card is read and dropped, and no avatar is made for it.
    /// </summary>
    [Theory]
    [InlineData("0100 0800", "", true)]
    [InlineData("0000", "0100 0800", true)]
    [InlineData("0000", "0200 00000000 08", true)]
    [InlineData("0000", "0100 00000000", false)]
    public void A_character_card_is_read_whole_or_refused(string equipment, string fashion, bool cut)
    {
        // Both lists start with a two-byte count. 0100 0800 promises one item but holds only two
        // bytes of it, and 0200 00000000 08 breaks off in the second item. 0100 00000000 is
        // complete, but its item cannot be worn.
        Open();
        // The job table is static, so the entry made for this card is cleared in the finally
        // block, even when an assertion fails.
        JobData.jobData[JobData.GetJobKey(1, 0)] = new JobData(1, 0, "engineer");
        try
        {
            TCPReceive.Init();
            var slot = new Packet().Write((byte)0).Write(7).Write((byte)Gender.FEMALE).Write("Mali").Write((byte)1).Write((byte)0)
                .Write((short)3).Write(new NewPlayerAppearance().GetBytes()).Write(Hex(equipment)).Write(Hex(fashion));
            void Receive() => TCPReceive.methodReceive[TCPCommand.ACCOUNT_CHARACTER](new Packet(slot.GetByteArray()));

            if (cut)
            {
                Assert.Throws<ArgumentOutOfRangeException>(Receive);
            }
            else
            {
                Receive();
                Assert.Contains(Stage.Logged, entry => entry.Message == "FASHION EQUIPMENT ERROR");
            }
        }
        finally
        {
            JobData.jobData.Clear();
        }
    }

    [Fact]
    public void A_character_card_that_reaches_the_title_before_its_character_list_lets_its_avatar_go()
    {
        Open();
        var avatar = NewAvatar();
        Settle();
        // Shows that the avatar was built, so that the null Main at the end can only come from the
        // title letting it go.
        Assert.NotNull(avatar.Main);
        var title = new SceneObject().AddComponent<Tessu.Session.TitleScene>();

        title.OnAccountCharacter(new() { hasCharacter = true, slotId = 0, uId = 7, avatar = avatar });
        Assert.Null(avatar.Main);
    }

    [Fact]
    public void EveryOfferedPartIsInTheCatalogue()
    {
        Open();
        AppearanceDefault.Init();
        AppearanceFile.Init();

        Assert.All(Enum.GetValues<AppearanceType>(), type =>
            Assert.All(AppearanceDefault.parts.GetAppearance(type), id => Assert.Equal(type, AppearanceFile.GetAppearanceData(id)?.type)));
        Assert.Contains(0xFFFFFFFFL, AppearanceDefault.color.GetColor(AppearanceColorType.COLOR_HAIR_TAIL));
    }

    [Fact]
    public void FashionCoversTheMainSetAndSurvivesHiding()
    {
        Open();
        var avatar = NewAvatar();
        Wear(avatar, isFashion: true, Beanie);
        Settle();
        // Put on under the fashion hat and hidden with no Settle between, so the avatar must
        // remember both sets while it shows neither.
        Wear(avatar, isFashion: false, StrawHat);
        avatar.HideAvatar();
        Assert.Null(TextureOn(avatar, "f_hat"));

        avatar.ShowAvatar();
        Settle();
        Assert.Same(Packaged($"resource/equipment/{Beanie}", "f_hat"), TextureOn(avatar, "f_hat"));

        avatar.RemoveEquipment(EquipmentType.HAT, isFashion: true);
        Settle();
        Assert.Same(Packaged($"resource/equipment/{StrawHat}", "f_hat"), TextureOn(avatar, "f_hat"));
        // With no clothes worn on the upper body, the slot falls back to one of the default male
        // pictures.
        Assert.Contains(TextureOn(avatar, "f_cloth_upper"), Constant.DEFAULT_ATTACHMENT_MALE_CLOTH);
    }

    [Fact]
    public void An_avatar_shown_later_counts_as_shown_but_keeps_the_rigs_pictures_until_it_is_dressed()
    {
        Open();
        var avatar = NewAvatar();
        Wear(avatar, isFashion: false, StrawHat);
        Settle();
        avatar.HideAvatar();

        Assert.True(avatar.ShowAvatarLater());
        Settle();
        Assert.True(avatar.IsShowAvatar && avatar.IsDressWaiting);
        Assert.Null(TextureOn(avatar, "f_hat"));
        // A second request returns false because the avatar already counts as shown.
        Assert.False(avatar.ShowAvatarLater());

        // Showing it outright dresses it, though it already counts as shown.
        Assert.True(avatar.ShowAvatar());
        Settle();
        Assert.False(avatar.IsDressWaiting);
        Assert.Same(Packaged($"resource/equipment/{StrawHat}", "f_hat"), TextureOn(avatar, "f_hat"));

        avatar.HideAvatar();
        avatar.ShowAvatarLater();
        avatar.DressIfWaiting();
        Settle();
        Assert.Same(Packaged($"resource/equipment/{StrawHat}", "f_hat"), TextureOn(avatar, "f_hat"));

        // Hidden before its turn, it waits no more.
        avatar.HideAvatar();
        avatar.ShowAvatarLater();
        avatar.HideAvatar();
        avatar.DressIfWaiting();
        Settle();
        Assert.False(avatar.IsShowAvatar || avatar.IsDressWaiting);
        Assert.Null(TextureOn(avatar, "f_hat"));
    }

    [Fact]
    public void AnOlderLoadDoesNotOverwriteANewerOne()
    {
        Open();
        var avatar = NewAvatar();
        Settle();
        // The texture of the hair an avatar starts with. The last assertion needs 1101 to give
        // this very texture back.
        var first = TextureOn(avatar, "f_hair_front");

        avatar.SetAppearance(AppearanceType.HAIR_FRONT, 1104);
        // Asked for while 1104 may still be loading; whichever load ends last, the later request
        // must win.
        avatar.SetAppearance(AppearanceType.HAIR_FRONT, 1101);
        Settle();

        Assert.NotNull(first);
        Assert.Same(first, TextureOn(avatar, "f_hair_front"));
    }

    [Fact]
    public void ARigThatArrivesAfterDestructionBuildsNothing()
    {
        Open();
        NewAvatar().Destroy();
        // The second avatar is the control: finding its object shows that the name searched for is
        // the right one, so the first one's absence means something.
        NewAvatar();
        Settle();

        Assert.Null(Scene.Find("[dummy][basic][1]"));
        Assert.NotNull(Scene.Find("[dummy][basic][2]"));
    }

    [Fact]
    public void APackageIsReleasedWhenItsLastWearerTakesItOff()
    {
        Open();
        PlayerAvatar[] wearers = [NewAvatar(), NewAvatar()];
        Array.ForEach(wearers, wearer => Wear(wearer, isFashion: false, StrawHat));
        Settle();

        // Select runs the removals in order as the sequence is read. After the first wearer the
        // package is still held by the second, so FreeMemory keeps it (true); after the second it
        // goes (false).
        Assert.Equal([true, false], wearers.Select(wearer =>
        {
            wearer.RemoveEquipment(EquipmentType.HAT, isFashion: false);
            PlayerAvatar.Skeleton.BundleResource.FreeMemory();
            return ResourceManager.CachedPackages.Contains($"resource/equipment/{StrawHat}");
        }));
    }

    [Fact]
    public void OneWhoIsKnockedOutCanOnlyGetUp()
    {
        Open();
        var avatar = NewAvatar();
        avatar.PlayAnimationWaken();
        // Waking someone who was not knocked out starts no action.
        Assert.Null(avatar.GetAnimationAction());

        avatar.PlayAnimationKnock();
        Settle();
        avatar.PlayAnimationAction("a_act_dance_1");
        Run(100);
        // The dance asked for during the knockout is dropped rather than queued, so the knockout
        // is still the current action after the run.
        Assert.Equal("a_fight_ko", avatar.GetAnimationAction());

        avatar.PlayAnimationWaken();
        avatar.PlayAnimationAction("a_act_dance_1");
        Assert.Equal("a_act_dance_1", avatar.GetAnimationAction());
    }

    [Fact]
    public void A_face_cleared_while_its_package_loads_stays_cleared()
    {
        Open();
        var avatar = NewAvatar();
        Settle();
        var eye = avatar.DisplaySkeletonMain!.FindSlot("f_eye")!;

        avatar.PlayAnimationEmote(95001);
        Settle();
        // The eye slot's alpha shows whether a face is on: below zero while one is worn, zero or
        // more once it is cleared.
        Assert.True(eye.Color.A < 0);

        avatar.ClearAnimationEmote();
        Assert.True(eye.Color.A >= 0);

        avatar.PlayAnimationEmote(95002);
        // Cleared before Settle, so the package arrives when the face is no longer wanted.
        avatar.ClearAnimationEmote();
        Settle();
        Assert.True(eye.Color.A >= 0);
        // Clearing restores the eye but keeps the name of the last emote, so this name alone does
        // not tell that a face is showing.
        Assert.Equal("95002", avatar.GetAnimationEmote());
    }

    [Fact]
    public void A_walk_style_needs_every_item_it_names_and_one_malformed_requirement_fails_the_file()
    {
        Open();
        // "4" lacks its second number. The exception covers the whole array, although the other
        // entry is well formed.
        Assert.Throws<FormatException>(() => PlayerAvatar.EquipSetting.Parse(JArray.Parse(
            """[{"value":1,"equipments":["0,1","4"]},{"value":2,"equipments":["0,110001"]}]""")));

        var settings = PlayerAvatar.EquipSetting.Parse(JArray.Parse(
            """[{"value":2,"equipments":[" 0 , 110001"]},{"value":3,"equipments":[]},{"value":4,"equipments":["0,110001","4,1"]}]"""));
        var avatar = NewAvatar();
        Wear(avatar, isFashion: false, StrawHat);

        // Spaces around the numbers are accepted. The first style is met by the straw hat; an
        // empty list is never met here, and the third lacks its second item.
        Assert.Equal([true, false, false], settings.Select(setting => setting.IsMetBy(avatar.equipmentFashion, avatar.equipmentMain)));
        Wear(avatar, isFashion: true, Beanie);
        // The fashion hat hides the straw hat from the check too, so a style follows what is seen,
        // not all that is owned.
        Assert.False(settings[0].IsMetBy(avatar.equipmentFashion, avatar.equipmentMain));
    }

    [Fact]
    public void An_emote_setting_takes_what_its_entry_gives_and_the_id_s_own_defaults_for_the_rest()
    {
        Open();
        var settings = PlayerAvatar.EmoteSetting.Parse(JObject.Parse("""
            {
              "85005": { "use_motion_name": "a_act_marriage_1", "is_exit_time": true },
              "23": { "is_play_loop": true },
              "71": { "is_play_loop": false, "is_exit_time": true, "play_sound_name": "dig" },
              "wave": { "is_play_loop": true },
              "17": "a_act_sawasdee_1"
            }
            """));

        // The third value is -1 for a loop and 1 for a single play, and the fourth is -1 without
        // an exit time. With one, the id's default duration is used, as 2.5 for 71. The key "wave"
        // is no number and the value of "17" is no object, so both are left out.
        Assert.Equal(
            [
                new(85005, "a_act_marriage_1", 1, 30, null),
                new(23, Constant.SkeletonMotion.AVATAR.GetAnimationName(23), -1, -1, null),
                new(71, "a_resource_work", 1, 2.5f, "dig"),
            ],
            settings.Values.ToArray<PlayerAvatar.EmoteSetting>());

        // An id without an entry loops, for as long as the id lasts by default.
        Assert.Equal(new PlayerAvatar.EmoteSetting(85004, "85004", -1, 15, null), PlayerAvatar.EmoteSetting.GetEmoteSetting(85004));
        Assert.Equal(
            [1.85f, 2.5f, 30, 0.8f, 5f / 3, 5, 3, 5.5f, 15],
            new[] { 90035, 71, 236, 266, 85007, 85008, 85010, 90087, 1 }.Select(PlayerAvatar.EmoteSetting.GetDefaultAnimationDuration));
        Assert.Equal("a_act_marriage_1", PlayerAvatar.EmoteSetting.GetEmoteSetting(85005).name);
    }

    [Fact]
    public void InstanceEquipmentSetBeforeLoadingCoversFashionUntilItIsCleared()
    {
        Open();
        const int mask = 990001;
        var row = new JObject
        {
            ["item_id"] = mask,
            ["sub_type"] = "EQUIPMENT",
            ["equipment_type"] = "HAT",
            ["item_effect"] = "",
            ["equipment_slot"] = "2,5",
            ["cooldown_time"] = null,
            ["cooldown_group"] = null,
        };
        Tessu.Items.ItemData.itemData[mask] = Tessu.Items.ItemData.itemInstanceData[mask] = new Tessu.Items.ItemInstanceData(row);
        var avatar = NewAvatar();
        Wear(avatar, isFashion: true, Beanie);
        // Set before any Settle, so the rig loads with the piece already in place.
        avatar.SetEquipmentInstance(2, new Tessu.Items.ItemInstance(mask, 1, 0));
        Settle();

        // The mask has no pictures, so the slot that it covers is bare, and a hat put on during the game stays under it.
        Assert.Null(TextureOn(avatar, "f_hat"));
        Wear(avatar, isFashion: false, StrawHat);
        Settle();
        Assert.Null(TextureOn(avatar, "f_hat"));

        // Another game piece in its place, worn elsewhere, gives the hat back.
        const int boots = 990002;
        row["item_id"] = boots;
        row["equipment_type"] = "SHOES";
        Tessu.Items.ItemData.itemData[boots] = Tessu.Items.ItemData.itemInstanceData[boots] = new Tessu.Items.ItemInstanceData(row);
        avatar.SetEquipmentInstance(2, new Tessu.Items.ItemInstance(boots, 1, 0));
        Settle();
        Assert.Same(Packaged($"resource/equipment/{Beanie}", "f_hat"), TextureOn(avatar, "f_hat"));
        // Puts the mask back so that ClearEquipmentInstance has a covering piece to remove. The
        // fashion hat then returns, not the straw hat under it.
        avatar.SetEquipmentInstance(2, new Tessu.Items.ItemInstance(mask, 1, 0));

        avatar.ClearEquipmentInstance();
        Settle();
        Assert.Same(Packaged($"resource/equipment/{Beanie}", "f_hat"), TextureOn(avatar, "f_hat"));
    }

    /// <summary>
    /// Returns the asset the avatar should show. The callback must run before LoadBundleLambda
    /// returns, otherwise the result is null.
    /// </summary>
    private static object? Packaged(string path, string name)
    {
        object? asset = null;
        ResourceManager.LoadBundleLambda(path, package => asset = package.GetBundle(name));
        return asset;
    }

    /// <summary>
    /// Gives the texture put over a rig slot, or null when there is none and the rig's own picture
    /// stays. The display skeleton must exist, so the avatar needs a Settle first.
    /// </summary>
    private static Engine.Rendering.Texture? TextureOn(PlayerAvatar avatar, string slot)
    {
        var display = avatar.DisplaySkeletonMain!;
        return display.skeletonMotion!.Mesh.SlotMaterials.GetValueOrDefault(display.FindSlot(slot)!)?.Texture;
    }

    /// <summary>
    /// Spaces only group the fields for the reader; an empty string gives an empty array, which the
    /// card test uses for a missing list.
    /// </summary>
    private static byte[] Hex(string bytes) => System.Convert.FromHexString(bytes.Replace(" ", ""));
}
