using System.CommandLine;

return new RootCommand("Limber: drag a rope-limbed body from wall to wall.").Parse(args).Invoke();
