# shellcheck shell=bash
# What run.sh, test.sh and bench.sh share: checking the machine, building quietly, and a display without a screen.

ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_CLI_UI_LANGUAGE=en
# The game's text needs no culture data, and this lets the SDK do without it too. Only the local server opens the ICU
# library itself, for the rules of players' names.
export DOTNET_SYSTEM_GLOBALIZATION_INVARIANT=1

# How the game's process starts, where the launcher can set it: the C allocator's arenas limited before the runtime
# starts its threads, since a limit set from the program comes after those threads have each made one
# (NativeHeap.MostArenas says why there are two).
GAME_ENVIRONMENT=(MALLOC_ARENA_MAX=2)

# Debian's name for the ICU library, which carries its major version: the one installed, else the one of this release.
icu_package() {
  local installed codename
  installed=$(dpkg-query -W -f '${db:Status-Abbrev} ${Package}\n' 'libicu[0-9]*' 2>/dev/null | awk '$1 ~ /ii/ { print $2; exit }')
  if [[ -n $installed ]]; then
    echo "$installed"
    return
  fi
  codename=$(. /etc/os-release 2>/dev/null && echo "${VERSION_CODENAME:-}")
  case $codename in
  bullseye) echo libicu67 ;;
  bookworm) echo libicu72 ;;
  trixie) echo libicu76 ;;
  jammy) echo libicu70 ;;
  noble) echo libicu74 ;;
  *) apt-cache pkgnames libicu 2>/dev/null | grep -E '^libicu[0-9]+$' | sort -V | tail -n 1 ;;
  esac
}

# Debian's names for OpenGL, the X libraries that SDL loads, Chinese fonts, and ICU.
GAME_PACKAGES=(
  libgl1 libglx-mesa0 libgl1-mesa-dri
  libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1
  libfontconfig1 fonts-noto-cjk
)
if [[ $(uname) == Linux ]] && command -v dpkg-query >/dev/null; then
  ICU_PACKAGE=$(icu_package)
  [[ -z $ICU_PACKAGE ]] || GAME_PACKAGES+=("$ICU_PACKAGE")
fi
VIRTUAL_DISPLAY_PACKAGES=(xvfb xauth)

fail() {
  echo "$*" >&2
  exit 1
}

require_sdk() {
  command -v dotnet >/dev/null || fail "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download"
  dotnet --list-sdks | grep -E '^[1-9][0-9]+\.' >/dev/null ||
    fail "The installed .NET SDK is too old; version 10 is needed: https://dotnet.microsoft.com/download"
}

# Installs those of the named Debian packages that are missing. Windows and macOS bring what is needed.
require_packages() {
  [[ $(uname) == Linux ]] || return 0
  if ! command -v apt-get >/dev/null; then
    echo "This system has no apt. If the start fails, install its equivalents of: $*" >&2
    return 0
  fi

  local package missing=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${db:Status-Abbrev}' "$package" 2>/dev/null) == *ii* ]] || missing+=("$package")
  done
  ((${#missing[@]} > 0)) || return 0

  local advice="Install them as root, then try again: apt-get install ${missing[*]}"
  local apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq)
  if (($(id -u) != 0)); then
    command -v sudo >/dev/null || fail "System packages are missing. $advice"
    apt=(sudo "${apt[@]}")
  else
    advice="Check the package sources, then try again: apt-get install ${missing[*]}"
  fi

  echo "Installing system packages: ${missing[*]}" >&2
  # One unreachable source fails the update, though the others may well have the packages.
  "${apt[@]}" update || true
  "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >/dev/null ||
    fail "The packages could not be installed. $advice"
}

# Runs "dotnet build" or "dotnet publish" with the given arguments, and shows the output only if that fails.
dotnet_quietly() {
  local output
  if ! output=$(dotnet "$@" --verbosity quiet 2>&1); then
    echo "$output" >&2
    return 1
  fi
}

# Where build_release puts a program, ready to run.
release_folder() {
  echo "$ROOT/$1/bin/Release/published"
}

# Builds the program for release into its release folder, unless nothing has changed since it was last built. The code
# is compiled ahead for this machine, so that the game starts and opens its screens without compiling them first.
build_release() {
  local project=$ROOT/$1
  local folder
  folder=$(release_folder "$1")
  local stamp=$folder/.built
  if [[ -e $stamp ]]; then
    local changed
    changed=$(find "$ROOT"/{src,content,tools,Directory.*} "$project" \
      \( -name bin -o -name obj \) -prune -o -newer "$stamp" -print -quit)
    [[ -n $changed || ! -e $folder/content/catalogue.tsv ]] || return 0
  fi

  echo "Building..." >&2
  # The stamp bears the time of the start, so that an edit made during the build is not missed.
  mkdir -p "$project"/{bin/Release,obj}
  touch "$project/bin/Release/.built.next"
  # Publishing adds to what is there, and an old data bundle left beside the new one would be ambiguous.
  rm -rf "$folder"
  dotnet_quietly publish "$project" --configuration Release --property:PublishReadyToRun=true --output "$folder" ||
    fail "The build failed."
  mv "$project/bin/Release/.built.next" "$stamp"
}

# Runs a command on a display of its own with software GL. Where there is no Xvfb, it uses the desktop.
on_virtual_display() {
  if command -v xvfb-run >/dev/null; then
    # Unless told not to, the server restarts whenever its last window closes, and turns the next one away meanwhile.
    env -u WAYLAND_DISPLAY SDL_VIDEO_DRIVER=x11 \
      xvfb-run --auto-servernum --server-args '-screen 0 1440x720x24 -noreset' "$@"
  else
    "$@"
  fi
}
