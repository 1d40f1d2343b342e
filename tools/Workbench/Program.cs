using System.CommandLine;

var workbench = new RootCommand("Tools for RackRoyal's developers.");
return workbench.Parse(args).Invoke();
