using System.CommandLine;
using RackRoyal.Workbench.Sounds;

var workbench = new RootCommand("Tools for RackRoyal's developers.");
workbench.Add(SoundsCommand.Create());
return workbench.Parse(args).Invoke();
