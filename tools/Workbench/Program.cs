/*
 * Builds the workbench's command line: each Create supplies a subcommand with its options and
 * action, and Invoke runs the one that the arguments name and returns its exit code.
 */
using System.CommandLine;
using RackRoyal.Workbench.Levels;
using RackRoyal.Workbench.Playthrough;
using RackRoyal.Workbench.Screens;
using RackRoyal.Workbench.Shots;
using RackRoyal.Workbench.Sounds;

var workbench = new RootCommand("Tools for RackRoyal's developers.");
workbench.Add(ShotCommand.Create());
workbench.Add(BenchCommand.Create());
workbench.Add(LawsCommand.Create());
workbench.Add(PlayCommand.Create());
workbench.Add(MonkeyCommand.Create());
workbench.Add(RoadCommand.Create());
workbench.Add(ScreensCommand.Create());
workbench.Add(LevelsCommand.Create());
workbench.Add(SoundsCommand.Create());
return workbench.Parse(args).Invoke();
