/*
 * Parses the arguments, runs the verb they name and returns its exit code.
 */
using System.CommandLine;
using GhoulDash.Playtest;

var root = new RootCommand("Plays Ghoul Dash through pointer input alone. The last line printed is one JSON object.")
{
    LevelsVerb.Create(),
    ShotsVerb.Create(),
    BenchVerb.Create(),
};
return root.Parse(args).Invoke();
