namespace Tessu.Progression;

/// <summary>Where a step leads when it succeeds: one step, or a choice among several.</summary>
public sealed class QuestNextStepSuccess
{
    public bool has_choice;

    /// <summary>The next step numbers; 0 names none.</summary>
    public int[] goto_step_id = [];

    /// <summary>The labels of the choices; a choice is sent as the index of its label.</summary>
    public string[] goto_step_text = [""];

    public bool do_next_step_now;
}

/// <summary>Where a step goes back to when it fails.</summary>
public sealed class QuestNextStepFail
{
    public int goto_step_id;
    public bool do_next_step_now;
}
