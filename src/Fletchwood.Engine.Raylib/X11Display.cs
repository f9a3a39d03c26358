using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// The game's own connection to the X display, held while raylib opens its window. raylib 5.5 crashes inside
/// InitWindow, rather than reporting failure, when its windowing layer cannot open the display, so the display
/// is opened here first. The connection is held until the window is open because an X server whose last client
/// leaves resets itself, and refuses the connections that arrive meanwhile: a virtual screen with no other
/// client did exactly that to the window's connection when this check closed its own first. A display refused
/// at first is asked again for a moment, since a server resetting after another program left refuses the same way.
/// </summary>
internal sealed unsafe class X11Display : IDisposable
{
    private const string ClientLibrary = "libX11.so.6";
    // The connection itself goes through XCB, which reports a refusal by its code; the X library would print the
    // server's words on the console at every attempt.
    private const string ConnectionLibrary = "libxcb.so.1";
    private const int ConnectionRefused = 1; // XCB_CONN_ERROR: no server there, or one that turned this program away
    private const int BadDisplayName = 5; // XCB_CONN_CLOSED_PARSE_ERR
    private const int NoSuchScreen = 6; // XCB_CONN_CLOSED_INVALID_SCREEN
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(100);
    private const int Attempts = 20;

    private static Action? _onConnectionLost;
    private static bool _lossHandlerInstalled;

    private readonly IntPtr _connectionLibrary;
    private IntPtr _connection;

    private X11Display(IntPtr connectionLibrary, IntPtr connection)
    {
        _connectionLibrary = connectionLibrary;
        _connection = connection;
    }

    /// <summary>Whether windows on this platform go through an X display.</summary>
    public static bool IsUsed => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();

    /// <summary>Opens a connection to the display named by DISPLAY, asking again for a moment when it refuses.</summary>
    /// <exception cref="WindowUnavailableException">There is no display, or it refused every attempt.</exception>
    public static X11Display Connect()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            throw GameWindow.Unavailable("there is no display (DISPLAY is not set)");
        }
        if (!NativeLibrary.TryLoad(ClientLibrary, out _) || !NativeLibrary.TryLoad(ConnectionLibrary, out IntPtr xcb))
        {
            throw GameWindow.Unavailable($"the X11 client libraries ({ClientLibrary}, {ConnectionLibrary}) are not installed");
        }
        var connect = (delegate* unmanaged[Cdecl]<IntPtr, int*, IntPtr>)NativeLibrary.GetExport(xcb, "xcb_connect");
        var hasError = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(xcb, "xcb_connection_has_error");
        var disconnect = (delegate* unmanaged[Cdecl]<IntPtr, void>)NativeLibrary.GetExport(xcb, "xcb_disconnect");
        for (int attempt = 1; ; attempt++)
        {
            int screen;
            IntPtr connection;
            string serverSays;
            // XCB prints the server's reason for turning the program away; it belongs in the one line below.
            using (StandardErrorCapture? capture = StandardErrorCapture.Start())
            {
                connection = connect(IntPtr.Zero, &screen);
                serverSays = capture?.Stop().Trim() ?? "";
            }
            int error = hasError(connection);
            if (error == 0)
            {
                return new X11Display(xcb, connection);
            }
            disconnect(connection);
            // A server that gives a reason means it; one that is resetting gives none.
            if (error != ConnectionRefused || serverSays.Length > 0 || attempt == Attempts)
            {
                throw GameWindow.Unavailable(error switch
                {
                    BadDisplayName => $"DISPLAY ({display}) does not name a display",
                    NoSuchScreen => $"the display {display} has no screen {screen}",
                    ConnectionRefused when serverSays.Length > 0 => $"the display {display} refused this program: \"{FirstLine(serverSays)}\"",
                    ConnectionRefused => $"the display {display} is not there or refuses this program " +
                        $"(asked {Attempts} times over {Attempts * RetryPause.TotalSeconds:0.#} s)",
                    _ => $"the connection to the display {display} failed (XCB error {error})",
                });
            }
            Thread.Sleep(RetryPause);
        }
    }

    private static string FirstLine(string text) => text.Split('\n', 2)[0].Trim();

    /// <summary>
    /// From now on, losing the window's connection to the display (the server stopped, the session ended) calls
    /// <paramref name="onLost"/> instead of the X library's own handler, which prints its message and exits at once.
    /// <paramref name="onLost"/> must not return: the X library ends the process when it does.
    /// </summary>
    public static void OnConnectionLost(Action onLost)
    {
        _onConnectionLost = onLost;
        if (!_lossHandlerInstalled && NativeLibrary.TryLoad(ClientLibrary, out IntPtr x11))
        {
            var setHandler = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XSetIOErrorHandler");
            setHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int>)&ConnectionLost);
            _lossHandlerInstalled = true;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int ConnectionLost(IntPtr display)
    {
        _onConnectionLost?.Invoke();
        return 0;
    }

    /// <summary>Closes this connection; the window keeps its own.</summary>
    public void Dispose()
    {
        if (_connection == IntPtr.Zero)
        {
            return;
        }
        ((delegate* unmanaged[Cdecl]<IntPtr, void>)NativeLibrary.GetExport(_connectionLibrary, "xcb_disconnect"))(_connection);
        _connection = IntPtr.Zero;
    }
}
