# The Debian and Ubuntu packages that ./play and ./test need.

PLAY_PACKAGES=(
  libfontconfig1 fonts-comfortaa fonts-motoya-l-maruberi fonts-nanum fonts-noto-cjk fonts-noto-core
  libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 libxss1
)
TEST_PACKAGES=(xvfb xdotool openbox libegl1 libegl-mesa0)

# Installs those of the named packages that are missing. Other systems are left alone.
install_missing() {
  command -v apt-get >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query --show --showformat='${db:Status-Status}\n' "$package" 2>/dev/null | grep -x installed >/dev/null ||
      missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing missing packages: ${missing[*]}"
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --yes --no-install-recommends "${missing[@]}"
}
