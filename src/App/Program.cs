using App;

AppOptions options;
try
{
    options = AppOptions.Parse(args);
}
catch (ArgumentException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 2;
}

using var host = AppLauncher.Open(Console.Error, options.Scene);
if (host is null)
{
    return 1;
}
AppLauncher.Run(host, options);
return 0;
