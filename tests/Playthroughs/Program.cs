/*
 * Hands the arguments to Commands.Run, whose result becomes the exit code.
 */
using VezRanger.Playthroughs;

return Commands.Run(args);
