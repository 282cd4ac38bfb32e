using System.Security;

namespace Tilewright.Tools.Release;

/// <summary>The small text files each archive carries beside the game.</summary>
public static class PackageTexts
{
    /// <summary>
    /// macOS knows an app by this identifier, so changing it makes the system treat the next
    /// release as a different app.
    /// </summary>
    public const string BundleId = "org.tilewright.game";
    /// <summary>
    /// Goes into the property list as the lowest system allowed; the macOS readme states "macOS 12
    /// or later" in its own words, so change the two together.
    /// </summary>
    public const string MinimumMacOs = "12.0";

    /// <summary>The bundle's Info.plist: name, identifier, version, executable, icon, lowest system and sharp Retina drawing.</summary>
    public static string InfoPlist(string version)
    {
        // Escaping turns characters such as & into &amp; so that the text cannot break the XML.
        // ReleaseCommand already limits versions to digits and dots, so 1.4.2 passes through
        // unchanged.
        string v = SecurityElement.Escape(version);
        // The closing quotes set the indentation that is stripped, which puts the XML declaration
        // at the very start of the file, where XML requires it. The icon name must match the file
        // that ReleaseLayout puts in Contents/Resources. Both version keys get the same value.
        return $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
              <key>CFBundleDevelopmentRegion</key>
              <string>en</string>
              <key>CFBundleDisplayName</key>
              <string>Tilewright</string>
              <key>CFBundleExecutable</key>
              <string>Tilewright</string>
              <key>CFBundleIconFile</key>
              <string>Tilewright.icns</string>
              <key>CFBundleIdentifier</key>
              <string>{BundleId}</string>
              <key>CFBundleInfoDictionaryVersion</key>
              <string>6.0</string>
              <key>CFBundleName</key>
              <string>Tilewright</string>
              <key>CFBundlePackageType</key>
              <string>APPL</string>
              <key>CFBundleShortVersionString</key>
              <string>{v}</string>
              <key>CFBundleVersion</key>
              <string>{v}</string>
              <key>LSApplicationCategoryType</key>
              <string>public.app-category.puzzle-games</string>
              <key>LSMinimumSystemVersion</key>
              <string>{MinimumMacOs}</string>
              <key>NSHighResolutionCapable</key>
              <true/>
            </dict>
            </plist>

            """;
    }

    /// <summary>The menu entry; the install script fills in the folder the game was unpacked to.</summary>
    public static string DesktopEntry(string version) => $"""
        [Desktop Entry]
        Type=Application
        Version=1.5
        Name=Tilewright
        Comment=A city-building puzzle game ({version})
        Exec="@DIR@/Tilewright"
        Path=@DIR@
        Icon=@DIR@/tilewright.png
        Terminal=false
        Categories=Game;LogicGame;

        """;

    /// <summary>Puts the menu entry into the user's applications menu, pointing at this folder.</summary>
    public const string InstallScript = """
        #!/bin/sh
        # Adds Tilewright to your applications menu, started from this folder. Run it again after moving the folder.
        set -e
        here="$(cd "$(dirname "$0")" && pwd)"
        apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
        mkdir -p "$apps"
        escaped="$(printf '%s' "$here" | sed 's/[\\&|]/\\&/g')"
        sed "s|@DIR@|$escaped|g" "$here/tilewright.desktop" > "$apps/tilewright.desktop"
        chmod +x "$apps/tilewright.desktop"
        echo "Tilewright is in your applications menu ($apps/tilewright.desktop)."

        """;

    /// <summary>The player's note in each archive: how to start the game on that system and where progress is kept.</summary>
    public static string Readme(string version, string system)
    {
        // The last arm has no name of its own: "macos" reaches it, and so would any other word, so
        // a new system needs its own arm above it or its players get the macOS instructions.
        var start = system switch
        {
            "linux" => """
                Start: open the Tilewright folder and run ./Tilewright (or double-click Tilewright in a file manager
                that runs programs). ./install-menu-entry.sh adds the game to your applications menu.
                Needs: a 64-bit Linux with OpenGL 3.3 graphics; nothing else (the .NET runtime is inside).
                Progress: ~/.local/share/tilewright (or $XDG_DATA_HOME/tilewright).
                """,
            "windows" => """
                Start: open the Tilewright folder and double-click Tilewright.exe. Windows may say it protected your
                PC from an unrecognised app: choose "More info", then "Run anyway".
                Needs: 64-bit Windows 10 or later with OpenGL 3.3 graphics; nothing else (the .NET runtime is inside).
                Progress: %APPDATA%\Tilewright.
                """,
            _ => """
                Start: drag Tilewright.app to Applications and open it. The app is not notarised, so the first time
                macOS says it cannot check it: Control-click (or right-click) the app, choose Open, then Open again
                (on macOS 15 and later: try to open it once, then System Settings > Privacy & Security > Open Anyway).
                Needs: macOS 12 or later; nothing else (the .NET runtime is inside).
                Progress: ~/Library/Application Support/Tilewright.
                """,
        };
        // Line endings are set after the system's part has been inserted, so the whole note ends
        // up uniform whatever endings the source was saved with: CRLF for Windows, LF for the
        // others.
        return $"""
            Tilewright {version}
            A single-player city-building puzzle game.

            {start}

            The log of the last start (tilewright.log) is in the same folder as the progress.
            Flags for players and testers: Tilewright --help. The version: Tilewright --version.
            Licence: LICENSE.txt (MIT). Software inside the game and its licences: THIRD-PARTY-NOTICES.txt.

            """.ReplaceLineEndings(system == "windows" ? "\r\n" : "\n");
    }
}
