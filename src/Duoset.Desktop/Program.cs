/*
 * Passes the arguments to the launcher, whose result becomes the exit code.
 */
using Brookmere.Duoset.Desktop;

return DesktopLauncher.Run(args);
