namespace Tessu.Work;

/// <summary>
/// Crafting at a machine: the run the server starts, the skills that workers use and the values after each step. The server
/// decides every value; the panels only show them.
/// </summary>
public static class CraftManager
{
    private static readonly Color Succeeded = new(0, 1, 0, 1);
    private static readonly Color Failed = new(1, 0, 0, 1);
    private static readonly Vector3 BubbleOffset = new(0, 100, 0);

    /// <summary>An event whose listeners take the values that come with it.</summary>
    public delegate void WorkingEvent(object[] values);

    public static event WorkingEvent? receiveCraftEnd;

    public static event WorkingEvent? receiveCraftSkillUse;

    public static event WorkingEvent? receiveCraftUpdate;

    /// <summary>The recipe the own player asked to craft last; "" when none is under way.</summary>
    public static string selectedRecipe { get; private set; } = "";

    public enum WORK_STATE
    {
        BASIC_IDLE = 0,
        BASIC_RUNNING = 1,
        BASIC_INTERACTION = 2,
        WORKING_MACHINE_PUT = 3,
        WORKING_MACHINE_FINISH = 4,
        WORKING_MACHINE_DIRTY = 5,
    }

    public static void SendCraftWorkStart(int interactedDeco_uId, string recipeName)
    {
        GameManager.DebugLogWarning(recipeName);
        selectedRecipe = recipeName;
        TCPSend.CraftWorkStart(interactedDeco_uId, recipeName);
    }

    public static void SendCraftSkillUse(int skillId) => TCPSend.CraftSkillUse(skillId);

    public static void ReceiveCraftWorkStart(Machine machine)
    {
        GameManager.DebugLogWarning($"ReceiveCraftWorkStart {machine.workerUid} : {machine.decorationUid}");
        if (machine.workerUid == Player.SelfPlayerUid)
        {
            machine.selectedRecipe = selectedRecipe;
            UIMainManager.Instance?.CraftPanelCreate().Init(machine);
        }
    }

    /// <summary>Other workers show the skill they used over their heads, green when it worked; every worker plays its effect.</summary>
    public static void ReceiveCraftSkillUse(WorkSkill workSkill)
    {
        receiveCraftSkillUse?.Invoke([workSkill]);
        var skill = SkillPlayerData.Lookup(workSkill.skillId) as SkillCraftingData;
        var worker = Player.GetPlayer(workSkill.worker_uId);
        if (worker?.Main is { } body && worker.uId != Player.SelfPlayerUid)
        {
            var icon = skill is null ? null : UIMainManager.Instance?.LoadSprite(skill.icon_filename, skill.icon_name);
            var bubble = EmoteBubble.Create(null, icon, body.fallingGroup, BubbleOffset.X, BubbleOffset.Y, BubbleOffset.Z, false);
            bubble.backGround.Color = workSkill.isSuccess ? Succeeded : Failed;
        }

        PlayerSkillEffect.PlayWorkSkillEffect(skill, worker, Decoration.GetDecoration(workSkill.decoration_uId), workSkill.isSuccess);
    }

    public static void ReceiveCraftEnd(int workerUid, int decorationUid, bool isSuccess)
    {
        if (workerUid == Player.SelfPlayerUid)
        {
            UIMainManager.Instance?.ShowCraftResult(workerUid, decorationUid, isSuccess);
            selectedRecipe = "";
        }

        receiveCraftEnd?.Invoke([workerUid, decorationUid, isSuccess]);
    }

    public static void RaiseCraftUpdate(object[] values) => receiveCraftUpdate?.Invoke(values);

    /// <summary>The number of a machine's animation for a work state.</summary>
    public static int GetAnimationState(WORK_STATE state) =>
        state is >= WORK_STATE.BASIC_RUNNING and <= WORK_STATE.WORKING_MACHINE_DIRTY ? (int)state + 1 : 1;

    public static void DestroyAll()
    {
        if (UIMainManager.Instance is { } hub)
        {
            hub.CraftRecipeSelectPanel?.Rect.Destroy();
            hub.CraftingPanel?.Rect.Destroy();
        }

        (receiveCraftEnd, receiveCraftSkillUse, receiveCraftUpdate) = (null, null, null);
        selectedRecipe = "";
    }

    /// <summary>A crafting run, with the limits the server set for it.</summary>
    public sealed class Machine
    {
        public int decorationUid;
        public int maxCP;
        public int maxDurability;
        public int maxProgress;
        public int maxQuality;
        public string selectedRecipe = "";
        public int workerUid;

        public Machine(int workerUid, int decorationUid, int maxDurability, int maxProgress, int maxQuality)
        {
            (this.workerUid, this.decorationUid, this.maxDurability, this.maxProgress, this.maxQuality) =
                (workerUid, decorationUid, maxDurability, maxProgress, maxQuality);
            if (Player.GetPlayer(workerUid) is { } worker)
            {
                maxCP = worker.Status.CPMax;
            }
            else
            {
                GameManager.DebugLogWarning($"workerUid {workerUid} == NULL");
            }
        }
    }

    /// <summary>The values of a run after a step.</summary>
    public sealed class WorkUpdate
    {
        public int condition;
        public int cp;
        public int currentStep;
        public int durability;
        public int progress;
        public int quality;

        public WorkUpdate(int currentStep, int durability, int progress, int quality, int condition, int cp)
        {
            (this.currentStep, this.durability, this.progress, this.quality, this.condition, this.cp) =
                (currentStep, durability, progress, quality, condition, cp);
            GameManager.DebugLogWarning(string.Join(" : ", currentStep, durability, progress, quality, condition, cp));
        }
    }

    /// <summary>A skill that a worker used at a machine, and whether it worked.</summary>
    public sealed class WorkSkill(int worker_uId, int decoration_uId, int skillId, bool isSuccess)
    {
        public int decoration_uId = decoration_uId;
        public bool isSuccess = isSuccess;
        public int skillId = skillId;
        public int worker_uId = worker_uId;
    }
}
