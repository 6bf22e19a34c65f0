namespace Tarvex.TVK.ABTesting;

/// <summary>One A/B test: its weighted groups and the rules around them. Positions in the list of groups count from 1.</summary>
public sealed class ABTestingConfig
{
    public string ABTestName = "";
    public List<Group> groups = [];

    /// <summary>Puts those who played before the test arrived into the group at <see cref="indexOldUserGroup"/>.</summary>
    public bool forceGroupToOldUser;
    public int indexOldUserGroup;
    public FinishedConfig finishedConfig = new();

    /// <summary>What happens once the test is over.</summary>
    public sealed class FinishedConfig
    {
        public bool isABTestFinished;

        /// <summary>The position of the group that everybody gets.</summary>
        public int indexKeepedGroup;

        /// <summary>Instead, everybody keeps the group they have, or stays without one.</summary>
        public bool keepTheirGroups;
    }

    /// <summary>A group and its weight in the draw: a count, not a percentage.</summary>
    public sealed class Group(string? groupName, int probability)
    {
        private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

        public string? groupName = groupName;
        public int probability = probability;

        /// <summary>A group named by the letter of its index.</summary>
        public Group(int index, int probability)
            : this(GetGroupKey(index), probability)
        {
        }

        public static string GetGroupKey(int index) => index < Letters.Length ? Letters[Math.Max(index, 0)].ToString() : "OTHER";
    }
}
