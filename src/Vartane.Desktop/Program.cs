namespace Vartane.Desktop; static class Program { static void Main() { } }
