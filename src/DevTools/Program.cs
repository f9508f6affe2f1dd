using System.CommandLine;

var root = new RootCommand("Checks, plays and measures Limber.");
return root.Parse(args).Invoke();
