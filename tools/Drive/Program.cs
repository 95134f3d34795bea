/*
 * Runs the root command on the arguments; its result becomes the exit code.
 */
using Pelunor.Drive;

return Invocation.Run(Invocation.Root(), args);
