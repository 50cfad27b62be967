/*
 * Hands the arguments and both console writers to GameApp.Run, whose result becomes the process's
 * exit code.
 */
using Bowstring.Hosting;

return GameApp.Run(args, Console.Out, Console.Error);
