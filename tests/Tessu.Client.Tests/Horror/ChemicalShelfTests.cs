/*
 * Plays the chemistry shelf against a connected test server and checks both the shelf's state and
 * the commands it sends. Judge fills the beaker directly and has it judged, with no pouring. Sent
 * then collects what reached the server since the last read, which shows whether closing the shelf
 * counts as giving up or as a solve.
 */
using Tessu.Client.Tests.Content;
using Tessu.Client.Tests.Net;
using Tessu.Core;
using Tessu.Horror;
using Tessu.Net;
using Tessu.UI;

namespace Tessu.Client.Tests.Horror;

/// <summary>The chemistry shelf's judgement of a full beaker, and a solve that is closed on before it is told.</summary>
public sealed class ChemicalShelfTests : ConnectedHubRig
{
    private ChemicalMix2 OpenShelf()
    {
        var shelf = UIMainManager.Instance.ChemicalMix2Create();
        Host.Step();
        return shelf;
    }

    private List<TCPCommand> Sent()
    {
        // The keep-alive serves as an end mark: reading stops when it arrives, so an empty result
        // means nothing was sent before it. Reading also consumes the commands, so the next call
        // returns only newer ones.
        TCPSend.KeepAlive();
        var sent = new List<TCPCommand>();
        for (var payload = ReadPayload(); (TCPCommand)BitConverter.ToInt16(payload) != TCPCommand.KEEP_ALIVE; payload = ReadPayload())
        {
            sent.Add((TCPCommand)BitConverter.ToInt16(payload));
        }

        return sent;
    }

    /// <summary>A beaker of the given chemicals in equal parts, judged at once.</summary>
    private static void Judge(ChemicalMix2 shelf, params int[] chemicals)
    {
        foreach (var chemical in chemicals)
        {
            shelf.chemicalInBeaker[chemical] = ChemicalMix2.FullBeaker / chemicals.Length;
        }

        shelf.fullbeaker();
    }

    [Fact]
    public void A_mix_of_nothing_known_leaves_one_residue_and_a_known_one_its_chemical_in_the_next_place()
    {
        var shelf = OpenShelf();
        Judge(shelf, 0);
        Assert.True(shelf.getchemical[ChemicalMix2.ResidueSlot]);
        Assert.Equal(4, shelf.SiblingIndex);

        // A second unknown mix adds no second residue, so the shelf keeps its place at 4. A new
        // bottle takes that place and moves the shelf to 5.
        Judge(shelf, 1, 2, 3);
        Assert.Equal(4, shelf.SiblingIndex);

        Judge(shelf, 0, 1);
        int slot = ChemicalMix2.Recipes[0].Slot;
        Assert.True(shelf.getchemical[slot]);
        Assert.Equal(4, shelf.ChemicalBottle[slot].chemicalObject.Rect.SiblingIndex);
        Assert.Equal(5, shelf.SiblingIndex);

        // Brewing it again only shows the bottle that is there.
        Judge(shelf, 0, 1);
        Assert.Equal(5, shelf.SiblingIndex);
        Assert.Equal(4, shelf.ChemicalBottle[slot].chemicalObject.Rect.SiblingIndex);
        Assert.All(shelf.chemicalInBeaker, amount => Assert.Equal(0, amount));
        Assert.False(shelf.isSolved);

        Host.Run(1.5);
        Assert.Empty(Sent());
        shelf.SceneObject.DestroyNow();
        Assert.Equal([TCPCommand.PUZZLE_STOP], Sent());
    }

    [Fact]
    public void The_last_recipe_closed_on_before_its_second_is_up_still_reports_the_solve()
    {
        var shelf = OpenShelf();
        var (mask, product) = ChemicalMix2.Recipes[^1];
        // The recipe's mask is turned into a list of chemical numbers: each pourable index whose
        // flag is set.
        Judge(shelf, [.. Enumerable.Range(0, ChemicalMix2.Pourable).Where(chemical => mask[chemical])]);

        Assert.True(shelf.getchemical[product]);
        Assert.True(shelf.isSolved);
        Host.Run(0.5);
        Assert.NotNull(shelf.OrNull());
        Assert.Empty(Sent());
        // Destroying the shelf half a second after the solve must send the finish at once, in
        // place of a stop. The further second shows that the delayed report does not send it
        // again.
        shelf.SceneObject.DestroyNow();
        Host.Run(1);
        Assert.Equal([TCPCommand.PUZZLE_FINISH], Sent());
    }
}
