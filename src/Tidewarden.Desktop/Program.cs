// Hands over the arguments; Run's result becomes the exit code.
return Tidewarden.Desktop.DesktopGame.Run(args);
