/*
 * Runs AppLauncher on the console streams and returns its result as exit code.
 */
using App;

return AppLauncher.Launch(args, Console.Out, Console.Error);
