// Starts the desktop game and makes its result the exit code.
return Tessu.Desktop.DesktopApp.Run(args);
