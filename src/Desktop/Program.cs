/*
 * Passes the arguments to the desktop host, whose result becomes the process's exit code.
 */
using VezRanger.Desktop;

return DesktopHost.Run(args);
