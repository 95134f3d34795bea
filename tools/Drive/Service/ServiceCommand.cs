/*
 * Defines the "service" command and keeps a StandInService running until the process is told to
 * stop. Create declares the options and binds them to Run, which opens the service and turns a
 * failure to listen into exit code 1. Serve then sets the service's Plan, blocks the main thread
 * while requests are answered on others, and lists the goods handed out at the end.
 */
using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Pelunor.Drive.Service;

/// <summary>Runs the stand-in game service by itself, for a game in a window to buy from.</summary>
public sealed class ServiceCommand : IDriveCommand
{
    public Command Create()
    {
        var port = WholeNumber.Option(
            "--port",
            "The loopback port to listen on",
            $"The port is a number from {IPEndPoint.MinPort} to {IPEndPoint.MaxPort}.",
            IPEndPoint.MinPort,
            IPEndPoint.MaxPort);
        port.DefaultValueFactory = _ => 5080;
        var holds = new Option<bool>("--hold-after-order")
        {
            Description = "Keeps the first request for paid goods after each order waiting until the game gives up on it",
            Arity = ArgumentArity.Zero,
        };
        var command = new Command(
            "service",
            "Runs a stand-in game service on loopback until stopped. It hands out the orders that the purchase sheet "
            + "says were paid. Point servers.gameService at it, with servers.onlineProducts.")
        {
            port,
            holds,
        };
        command.SetAction(result => Run(result.GetValue(port), result.GetValue(holds)));
        return command;
    }

    /// <summary>The service as the command runs it, on a port of its own or, with 0, any free one.</summary>
    public static StandInService Open(int port) => new(port);

    /// <summary>
    /// Only opening the service is guarded; the using block then disposes it, which also releases
    /// requests still held.
    /// </summary>
    private static int Run(int port, bool holdsAfterOrder)
    {
        StandInService service;
        try
        {
            service = Open(port);
        }
        catch (Exception exception) when (exception is IOException or SocketException)
        {
            Console.Error.WriteLine($"Can't serve on port {port}: {exception.Message}");
            return 1;
        }

        using (service)
            return Serve(service, holdsAfterOrder);
    }

    private static int Serve(StandInService service, bool holdsAfterOrder)
    {
        var isOrdered = false;
        // With the option on, CreateOrder sets the flag, the next PayResult is held and clears it,
        // and the one after is answered. Two orders in a row still hold only one request. Nothing
        // releases a held request while the command runs, so it ends when the client gives up or
        // the service is disposed.
        service.Plan = action =>
        {
            var reply = Reply.Answers;
            if (action == StandInService.CreateOrder)
                isOrdered = holdsAfterOrder;
            else if (action == StandInService.PayResult && isOrdered)
                (reply, isOrdered) = (Reply.Holds, false);
            Console.WriteLine($"{action}: {reply}");
            return reply;
        };
        // Prints the service's own address, which shows the port picked when 0 was asked for.
        Console.WriteLine($"Serving on {service.Url}. Press Ctrl+C to stop.");
        using var stop = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        stop.Wait();
        Console.WriteLine($"Handed out: {string.Join(" ", service.HandedOut)}");
        return 0;

        void Stop(PosixSignalContext signal)
        {
            // Cancels the signal's default ending of the process, so that Serve can wake, print
            // its summary and let the service be disposed.
            signal.Cancel = true;
            stop.Set();
        }
    }
}
