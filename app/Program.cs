/*
 * Runs the launcher and returns its result as the exit code.
 */
using Vornhalix.App;

return GameLauncher.Run(args);
