/*
 * Gathers the developer tools' subcommands under one root command, runs the one named in the
 * arguments and returns its result as the exit code.
 */
using System.CommandLine;
using Limber.DevTools;

var root = new RootCommand("Checks, plays and measures Limber.")
{
    AtlasCommand.Create(),
    BenchCommand.Create(),
    CampaignCommand.Create(),
    CheckCommand.Create(),
    MonkeyCommand.Create(),
    MonthsCommand.Create(),
    PictureCommand.Create(),
    SolveCommand.Create(),
    SoundsCommand.Create(),
    TidyCommand.Create(),
    TourCommand.Create(),
    TutorialsCommand.Create(),
};
return root.Parse(args).Invoke();
