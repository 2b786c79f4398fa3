using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Lanfan.Game.Tests")]
