/*
 * Builds the command around Launcher.Play, parses the arguments and exits with the invocation's
 * result.
 */
using Limber.Desktop;

return LaunchOptions.Command(Launcher.Play).Parse(args).Invoke();
