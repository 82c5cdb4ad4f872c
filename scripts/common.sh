# Shared by run.sh, dev.sh and test.sh.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

play_packages=(fonts-quicksand fonts-comfortaa fonts-motoya-l-maruberi fonts-noto-cjk fonts-noto-core libfontconfig1
  libgl1 libgl1-mesa-dri libglx-mesa0 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1)
test_packages=(xvfb xauth xdotool xz-utils zip unzip openssl)

# Installs the named Debian packages that are missing; on other systems it only names them.
need_packages() {
  if ! command -v dpkg-query >/dev/null; then
    [ "$(uname)" != Linux ] || echo "Panlore needs your system's equivalent of these Debian packages: $*" >&2
    return 0
  fi
  local missing=() package sudo=
  for package in "$@"; do
    [ "$(dpkg-query -W -f='${db:Status-Status}' "$package" 2>/dev/null)" = installed ] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  echo "Installing missing packages: ${missing[*]}" >&2
  [ "$(id -u)" -eq 0 ] || sudo=sudo
  $sudo apt-get update -qq >&2
  $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Builds a project or the solution, and prints the compiler's output only when it fails.
build() {
  command -v dotnet >/dev/null || { echo "Panlore needs the .NET 10 SDK." >&2; exit 1; }
  local output
  output=$(dotnet build "$root/$1" -c Release -v quiet -clp:NoSummary 2>&1) || { echo "$output" >&2; exit 1; }
}
