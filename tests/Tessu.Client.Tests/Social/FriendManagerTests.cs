/*
 * Runs the friend manager against a connected peer and checks its events, its request queue and
 * the messages it sends. Server messages are played in through the static Receive methods; what
 * goes out is read back with ReadPayload, where the fields start at byte 6, after a two-byte
 * command and a four-byte counter. Friend data, events and config are static, so Dispose takes the
 * handlers off, destroys the manager and resets the config.
 */
using Tessu.Client.Tests.Content;
using Tessu.Client.Tests.Net;
using Tessu.Core;
using Tessu.Net;
using Tessu.Social;
using Tessu.UI;
using static Tessu.Social.FriendManager;

namespace Tessu.Client.Tests.Social;

public sealed class FriendManagerTests : NetworkRig
{
    private readonly FriendManager manager;
    /// <summary>
    /// Both handlers write here, so the order between "change" and "status" is checked as well.
    /// </summary>
    private readonly List<string> heard = [];

    public FriendManagerTests()
    {
        ConnectToPeer();
        Config.Language = "english";
        Language.ResetLanguageData();
        ContentRig.Cache("file/language/english", "2:Cancel\n");
        SceneObject.Create<UIMainManager>();
        manager = SceneObject.Create<FriendManager>();
        onFriendStatusUpdate += Status;
        onFriendOnlineStatusChange += Change;
    }

    public override void Dispose()
    {
        onFriendStatusUpdate -= Status;
        onFriendOnlineStatusChange -= Change;
        manager.Destroy();
        Config.jSONConfig = new Config.JSONConfig();
        Config.showFriendRequest = true;
        Language.ResetLanguageData();
        base.Dispose();
    }

    /// <summary>
    /// A null before means the friend was not yet known. First seen offline is no leaving, so it
    /// gives a status alone; where there is a change, it is raised ahead of the status.
    /// </summary>
    [Theory]
    [InlineData(null, true, "change 7,status 7")]
    [InlineData(null, false, "status 7")]
    [InlineData(true, true, "status 7")]
    [InlineData(false, false, "status 7")]
    [InlineData(true, false, "change 7,status 7")]
    [InlineData(false, true, "change 7,status 7")]
    public void Only_a_first_status_online_or_a_change_of_state_counts_as_coming_or_going(bool? before, bool now, string events)
    {
        if (before is { } known)
        {
            ReceiveFriendStatusUpdate(new FriendData(7, "Niran", known, "Town", 0));
            // The status that sets up the earlier state raises events of its own, which must not
            // count.
            heard.Clear();
        }

        ReceiveFriendStatusUpdate(new FriendData(7, "Niran", now, now ? "Field" : "Offline", now ? 2 : -1));

        Assert.Equal(events, string.Join(",", heard));
        Assert.Equal(now ? "Field" : "Offline", GetFriendData(7).location);
    }

    [Fact]
    public void Requests_show_one_at_a_time_in_arrival_order_and_each_answer_brings_the_next()
    {
        ReceiveFriendRequest(new FriendRequestData(5, "Niran"));
        ReceiveFriendRequest(new FriendRequestData(6, "Sakura"));
        ReceiveFriendRequest(new FriendRequestData(5, "Niran"));
        var notice = UIMainManager.Instance.FriendRequestNotification!;
        Assert.Equal(5, notice.friendRequestData!.requestorId);
        // The first request went straight to the notice; 6 and the repeated 5 wait, so a repeat is
        // not merged.
        Assert.Equal(2, FriendRequestQueue.Count);

        notice.OnAcceptButton();
        // A second press on the answered notice must send nothing: the next payload after the
        // acceptance of 5 is the refusal of 6.
        notice.OnAcceptButton();
        Assert.Equal(Response(5, true), ReadPayload()[6..]);
        Assert.Equal(6, UIMainManager.Instance.FriendRequestNotification!.friendRequestData!.requestorId);

        // Switched off while requests wait, the next answer refuses every one of them at once.
        Config.showFriendRequest = false;
        UIMainManager.Instance.FriendRequestNotification!.OnDenyButton();
        Assert.Equal(Response(6, false), ReadPayload()[6..]);
        Assert.Equal(Response(5, false), ReadPayload()[6..]);
        Assert.Empty(FriendRequestQueue);
    }

    [Fact]
    public void A_request_that_arrives_while_the_answered_notice_goes_out_shows_once_it_is_gone()
    {
        ReceiveFriendRequest(new FriendRequestData(5, "Niran"));
        var notice = UIMainManager.Instance.FriendRequestNotification!;
        notice.OnDenyButton();
        ReceiveFriendRequest(new FriendRequestData(6, "Sakura"));
        // The outgoing notice is still the current one, so request 6 has to wait in the queue
        // until it is gone.
        Assert.Same(notice, UIMainManager.Instance.FriendRequestNotification);

        Host.Run(FriendRequestNotification.OutSeconds + 0.1);

        Assert.Equal(6, UIMainManager.Instance.FriendRequestNotification?.friendRequestData?.requestorId);
        Assert.Empty(FriendRequestQueue);
    }

    [Fact]
    public void The_same_player_is_asked_again_only_after_half_a_minute()
    {
        manager.SendFriendRequest(8);
        manager.SendFriendRequest(9);
        // Asking 9 in between lets 8 be asked again at once; the wait shows below, where 8 follows
        // 8.
        manager.SendFriendRequest(8);
        Assert.Equal([8, 9, 8], [Asked(), Asked(), Asked()]);

        // Leaving the world and coming back does not lift the wait.
        Host.Run(5);
        manager.FriendRequestQueueClear();
        manager.SendFriendRequest(8);
        // A refused repeat opens a popup instead of sending a request.
        Assert.NotNull(UIMainManager.Instance.GetPopupActionsPanel());

        // With the five seconds already run, this passes the end of the wait.
        Host.Run(FRIEND_REQUEST_COOLDOWN);
        manager.SendFriendRequest(8);
        Assert.Equal(8, Asked());
    }

    [Fact]
    public void Starred_friends_lead_in_the_order_they_were_starred_then_online_then_offline_each_by_id()
    {
        // 30 is offline and still leads, because the order of this list comes before being online.
        Config.jSONConfig.favorite_friend = [30, 4];
        (int Id, bool Online)[] friends = [(12, true), (4, true), (3, false), (30, false), (2, false), (11, true)];
        foreach (var (id, online) in friends)
        {
            ReceiveFriendStatusUpdate(new FriendData(id, $"F{id}", online, "", online ? 0 : -1));
        }

        Assert.Equal([30, 4, 11, 12, 2, 3], GetCurrentFriendListSorted().Select(friend => friend.uid));
        // The unsorted list keeps the order in which the friends arrived.
        Assert.Equal([12, 4, 3, 30, 2, 11], GetCurrentFriendList()!.Select(friend => friend.uid));

        // Clearing the request queue also empties the friend list.
        manager.FriendRequestQueueClear();
        Assert.Empty(GetCurrentFriendListSorted());
    }

    [Fact]
    public void Removing_sends_even_for_a_stranger_and_a_stranger_reads_as_unavailable()
    {
        ReceiveFriendStatusUpdate(new FriendData(7, "Niran", true, "Town", 0));
        manager.SendFriendRemove(7);
        manager.SendFriendRemove(99);

        Assert.Equal([7, 99], [Removed(), Removed()]);
        // Friend 7 is gone as soon as the removal is sent, without waiting for an answer, and an
        // unknown id yields a filled record with uid -1, not null.
        Assert.Equal(new FriendData(-1, UnavailableName, false, "", -1), GetFriendData(7));
    }

    /// <summary>
    /// The answer's fields are the requestor's id in four bytes and one byte for yes or no.
    /// </summary>
    private static byte[] Response(int requestorId, bool isAccept) => [.. BitConverter.GetBytes(requestorId), (byte)(isAccept ? 1 : 0)];

    private int Asked() => Read(TCPCommand.FRIEND_REQUEST);

    private int Removed() => Read(TCPCommand.FRIEND_REMOVE);

    /// <summary>The next message of that kind; keep-alives on the way are passed over.</summary>
    private int Read(TCPCommand command)
    {
        var payload = ReadPayload();
        // Keep-alives go out by time, so the long runs above can put some ahead of the awaited
        // message.
        while ((TCPCommand)BitConverter.ToInt16(payload) == TCPCommand.KEEP_ALIVE)
        {
            payload = ReadPayload();
        }

        Assert.Equal(command, (TCPCommand)BitConverter.ToInt16(payload));
        return BitConverter.ToInt32(payload, 6);
    }

    private void Status(FriendData data) => heard.Add($"status {data.uid}");

    private void Change(FriendData data) => heard.Add($"change {data.uid}");
}
