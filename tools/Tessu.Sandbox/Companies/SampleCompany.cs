using Tessu.Sandbox.Houses;

namespace Tessu.Sandbox.Companies;

/// <summary>A company that players founded, as the sandbox keeps it.</summary>
public sealed class SampleCompany
{
    public const int MaxMember = 20;
    public const int NewcomerRank = 600;

    public int Id { get; init; }

    public string Name { get; set; } = "";

    public string Description { get; set; } = "";

    public int Gold { get; set; }

    public int MonthlyRevenue { get; set; }

    /// <summary>What the company keeps for itself of the revenue, before the ranks share the rest.</summary>
    public float ShareWeight { get; set; } = 40;

    public int Floors { get; set; } = 1;

    /// <summary>What stands on each floor of the company's building, by the floor.</summary>
    public Dictionary<int, SampleHouse> Rooms { get; init; } = [];

    public List<Rank> Ranks { get; init; } = [];

    public List<Member> Members { get; init; } = [];

    public List<Request> Requests { get; init; } = [];

    public sealed class Rank
    {
        public int Id { get; init; }

        public string Name { get; set; } = "";

        /// <summary>The ten rights in the order of the rank record.</summary>
        public bool[] Rights { get; set; } = new bool[10];

        public float ShareWeight { get; set; }
    }

    public sealed record Member(int CharId, int RankId, int Performance);

    public sealed record Request(int CharId, string Name, string Message);

    /// <summary>The seven ranks of a new company: the chairman may do everything, the newcomer nothing.</summary>
    public static List<Rank> DefaultRanks(string language) =>
    [
        .. CompanyModule.RankNames.Index().Select(rank => new Rank
        {
            Id = rank.Index * 100,
            Name = rank.Item.In(language),
            Rights = [.. Enumerable.Range(0, 10).Select(right => rank.Index == 0 || (rank.Index == 1 && right != 8) || (rank.Index <= 3 && right < 3))],
            ShareWeight = rank.Index switch { 0 => 30, 1 => 20, 2 => 10, _ => 0 },
        }),
    ];

    public Member? MemberOf(int charId) => Members.Find(member => member.CharId == charId);

    public Rank? RankOf(int charId) => MemberOf(charId) is { } member ? Ranks.Find(rank => rank.Id == member.RankId) : null;

    /// <summary>The right at its place in the rank record: 0 move, 1 remove, 2 add, 3 info, 4 rank names, 5 invite, 6 kick, 7 ranks.</summary>
    public bool May(int charId, int right) => RankOf(charId)?.Rights[right] ?? false;

    public void SetRank(int charId, int rankId)
    {
        int index = Members.FindIndex(member => member.CharId == charId);
        if (index >= 0)
        {
            Members[index] = Members[index] with { RankId = rankId };
        }
    }
}
